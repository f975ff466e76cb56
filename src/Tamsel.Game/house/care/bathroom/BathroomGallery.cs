/*
 * Drives the real house to a chosen bathroom moment and poses it for a picture. Build lays out the
 * normal house scene and adds one driver, whose coroutine opens the bathroom, starts a routine,
 * advances it step by step through TaskManagerBathroom and then places the tools by hand. Progress
 * rests on fixed waits, not on signals, so the order of the waits and calls matters. The poses
 * reach straight into the objects of HouseManager and the task manager, so renaming or rebuilding
 * those affects this code too.
 */
using System.Collections;
using System.Numerics;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.House.Care;

/// <summary>
/// A debug scene, "BathroomGallery": the house walked into the bathroom (in the theme TAMSEL_THEME
/// names, 0 to 4), a routine started and played on by itself to the moment TAMSEL_BATH names, for
/// looking at the close-ups (tests/screenshots/bathroom.sh takes its pictures): "w0" to "w5" the
/// washbasin steps with the tool at work, "b0" to "b3" the bath's, "hint" the first hint showing.
/// Anything else leaves the bathroom as the child finds it.
/// </summary>
public static class BathroomGallery
{
    public const string SceneName = "BathroomGallery";
    public const int BuildIndex = 93;

    public static void Build(Scene scene)
    {
        HouseScene.Build(scene);
        new GameObject("BathroomGalleryDriver").AddComponent<Driver>();
    }

    private sealed class Driver : Component
    {
        /// <summary>
        /// An unset variable becomes an empty string, which opens the bathroom and starts no
        /// routine.
        /// </summary>
        protected override void Start() => StartCoroutine(Play(Environment.GetEnvironmentVariable("TAMSEL_BATH") ?? ""));

        private static Vector3 V(float x, float y) => new(x, y, 0f);

        private IEnumerator Play(string state)
        {
            yield return new WaitForSeconds(2.6f);
            var house = HouseManager.Instance!;
            // A missing, non-numeric or out-of-range value leaves the saved skin alone. The choice
            // is made before the bathroom is opened.
            if (int.TryParse(Environment.GetEnvironmentVariable("TAMSEL_THEME"), out int theme) && theme is >= 0 and <= 4)
            {
                var skin = SaveManager.instance.PlayerDataScript.RoomSkins[1];
                // The theme is added to the player's list just once, however often the scene runs
                // on the same data; the change is not undone afterwards.
                if (!skin.skin.Contains(theme)) skin.skin.Add(theme);
                skin.currentSkin = theme;
            }
            house.OnBathroomButtonClicked();
            yield return new WaitForSeconds(1.2f);
            // Guards the reads of state[0] and state[1] below: an empty or one-character value
            // ends here.
            if (state.Length < 2 && state != "hint") yield break;
            // Any first letter but 'b' takes the washbasin, which is how "hint" gets its routine
            // too.
            bool basin = state[0] != 'b';
            var t = TaskManagerBathroom.instance!;
            if (basin) t.StartPasiChiuveta(); else t.StartPasiCada();
            yield return new WaitForSeconds(1f);
            if (state == "hint")
            {
                // Shows the hint directly, then leaves before the 'i' of "hint" could be read as a
                // step digit.
                t.HintOf(0, 0)!.SetActive(true);
                yield break;
            }
            // The digit's value is the number of advances: "w4" gives 4, so the routine moves on
            // four times from its first step.
            int step = state[1] - '0';
            for (int i = 0; i < step; i++)
            {
                if (basin) t.GoNextStepChiuveta(); else t.GoNextStepCada();
                // On the second advance the glass and the paste tube are put away by hand; "w1"
                // stops before this and still has its tube to pose.
                if (basin && i == 1) { t.glass!.SetActive(false); t.tubPasteDeDinti!.SetActive(false); }
            }
            yield return new WaitForSeconds(0.5f);
            // Read after the wait, so that the tools are placed against where the mouth and face
            // are now.
            var mouth = house.mouthTamselCollider!.transform.position;
            var face = house.faceTamselCollider!.transform.position;
            var c = TamselController.Instance;
            // "w0" has no case: the first step is shown as the routine itself leaves it.
            switch (state)
            {
                case "w1":
                    t.tubPasteDeDinti!.transform.position = t.periutaDePusPasta!.transform.position + V(1.2f, 0.45f);
                    t.tubPasteDeDinti.transform.rotation = 80f;
                    t.pastaDeDinti!.transform.localScale = new Vector3(0.7f, 1f, 1f);
                    break;
                case "w2":
                    c?.OpenCloseMouth(true);
                    t.periutaDePusPasta!.transform.position = mouth + V(-0.55f, -0.05f);
                    // The squeezing step was skipped over, so the paste is set to its full size
                    // here.
                    t.pastaDeDinti!.transform.localScale = Vector3.One;
                    t.brushEffectps!.Play();
                    house.foamBrushEffectps!.gameObject.SetActive(true);
                    Bar(t, 0.6f);
                    break;
                case "w3":
                    t.HintClickRobinet!.SetActive(true);
                    break;
                case "w4":
                    t.waterFlowingEffect!.gameObject.SetActive(true);
                    t.waterFlowingEffect.Play();
                    t.manuteSpalat!.transform.position = face + V(0f, -0.5f);
                    t.effectManute!.Play();
                    house.faceAnimationPicaturi!.gameObject.SetActive(true);
                    c?.OpenCloseJustEyes(true);
                    Bar(t, 0.5f);
                    break;
                case "w5":
                    house.faceAnimationPicaturi!.gameObject.SetActive(true);
                    t.prosopStersFata!.transform.position = face + V(0.8f, 0f);
                    break;
                case "b0":
                    t.samponPeParObj!.transform.position = house.spumaSamponPePar!.transform.position + V(1.1f, 0.9f);
                    var bottle = t.samponPeParObj.transform.GetChild(0).gameObject.GetComponent<Animator>()!;
                    // Both bools are needed: the bottle goes from Idle to Tilt on the first, and
                    // from Tilt to Squeeze on the second.
                    bottle.SetBool(BathroomAnimators.IsDragging, true);
                    bottle.SetBool(BathroomAnimators.OnTarget, true);
                    var foam = house.spumaSamponPePar.GetComponent<Animator>()!;
                    // Enters the 2.2-second foam clip at 60%, about 1.32 seconds in; at a fifth of
                    // the speed the rest lasts some 4.4 seconds, leaving time for the picture.
                    foam.Play(BathroomAnimators.Foam, 0, 0.6f);
                    foam.speed = 0.2f;
                    break;
                case "b1":
                    t.manuteSpalatPar!.transform.position = house.spumaSpalatPar!.transform.position + V(0.3f, 0.3f);
                    t.particuleManuteSpalat!.Play();
                    for (int i = 0; i < 3; i++) house.spumaSpalatPar.transform.GetChild(i).gameObject.GetComponent<ParticleSystem>()!.Play();
                    Bar(t, 0.4f);
                    break;
                case "b2":
                    t.dusObj!.transform.position = house.waterDropsHair!.transform.position + V(0.9f, 1.3f);
                    // Looping keeps the water falling for as long as the scene is looked at.
                    t.waterDropsDusPS!.main.loop = true;
                    t.waterDropsDusPS.Play();
                    break;
                case "b3":
                    t.prosopStersPar!.transform.position = house.waterDropsHair!.transform.position + V(-0.6f, 0.2f);
                    var drops = house.waterDropsHair.transform.GetChild(0);
                    // Hiding the first three drops makes the hair look partly dried.
                    for (int i = 0; i < 3; i++) drops.GetChild(i).gameObject.SetActive(false);
                    break;
            }
        }

        /// <summary>
        /// Freezes the progress bar at a share of its run. The fill is linear, so 0.6 shows it 60%
        /// full, and speed 0 keeps the clip from reaching the event near its end that would finish
        /// the step.
        /// </summary>
        private static void Bar(TaskManagerBathroom t, float amount)
        {
            var bar = t.progressBarBrushTeeth!;
            bar.Play(BathroomAnimators.Run, 0, amount);
            bar.speed = 0f;
        }
    }
}

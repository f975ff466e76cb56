using System.Globalization;
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// A debug scene, "CharacterGallery", that shows the character under the house camera in front of a
/// plain wall, for looking at its art and clips (tests/screenshots/character.sh takes its pictures).
/// Environment variables choose what it shows:
/// <list type="bullet">
/// <item>TAMSEL_STATE, TAMSEL_LAYER: a state played from its start on that layer (at weight 1; the tap
/// layer also turns the eyes layer off). Without a layer, the first layer that has the state.</item>
/// <item>TAMSEL_CALL: a controller operation instead, "Name" or "Name:argument": Expression:Happy,
/// EatDrink:3, Tap, Legs:right, Kiss, LetsSleep, InBed, WakeUp, Joy, JoyAfterBath, Hearts, OpenMouth,
/// CloseEyes, ChangeDress.</item>
/// <item>TAMSEL_LOOK "outfit,premium,eyes,style,color" (e.g. "1,1,2,3,4"); TAMSEL_OUTFIT 0 bath, 1
/// pyjamas, 2 everyday; TAMSEL_DIRTY=1 shows the dirt; TAMSEL_MASK default, happy, sad or sleepy.</item>
/// <item>TAMSEL_FRAME=face: a head-and-shoulders close-up, the face filling the screen's width;
/// otherwise TAMSEL_ZOOM the camera's size (6.4 the house's), TAMSEL_CAMY its height.</item>
/// </list>
/// Game time advances by at most 1/60 s a frame, so the frame count of a run says how far a clip got.
/// </summary>
public static class CharacterGallery
{
    public const string SceneName = "CharacterGallery";
    public const int BuildIndex = 91;
    /// <summary>Where the character's root stands.</summary>
    public static readonly Vector3 StandAt = new(0f, 0.25f, 0f);
    /// <summary>The close-up's camera size: the portrait screen is then just the face's width across.</summary>
    public const float FaceZoom = 2.25f;

    /// <summary>The face's centre in the world at rest (root, rig, head and face offsets).</summary>
    public static Vector2 FaceCentre
    {
        get
        {
            var p = StandAt + TamselPose.Rig + TamselPose.Head + TamselPose.Face;
            return new Vector2(p.X, p.Y);
        }
    }

    public static void Build(Scene scene)
    {
        // A frame never counts for more than 1/60 s here, so a picture taken after N frames shows the
        // clip N/60 s in even when the first frames stall while the window paints the sprites.
        Runtime.Current.Time.MaximumDeltaTime = 1f / 60f;
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        bool face = Environment.GetEnvironmentVariable("TAMSEL_FRAME") == "face";
        // The face close-up sits the face a little below the middle, so the hair and a hat fit above it.
        float zoom = face ? FaceZoom : ReadFloat("TAMSEL_ZOOM", 6.4f);
        float camY = face ? FaceCentre.Y + 0.3f : ReadFloat("TAMSEL_CAMY", 0f);
        camGo.transform.localPosition = new Vector3(0, camY, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = zoom;
        cam.backgroundColor = Palette.Cream;
        Backdrop();

        var rig = TamselRigBuilder.Build();
        rig.root.transform.localPosition = StandAt;
        var look = ReadInts("TAMSEL_LOOK");
        if (look.Length == 5) rig.ApplyLook(look[0], look[1] != 0, look[2], look[3], look[4]);
        if (Environment.GetEnvironmentVariable("TAMSEL_OUTFIT") is { Length: > 0 }) rig.ShowOutfit(ReadInt("TAMSEL_OUTFIT"));
        if (ReadInt("TAMSEL_DIRTY") == 1)
        {
            foreach (var d in rig.DirtFace) d.SetActive(true);
            foreach (var d in rig.DirtBody) d.SetActive(true);
        }
        var controller = rig.AddController();
        var kiss = KissOverlayBuilder.Build();
        controller.bgRoz = kiss.bgRoz;
        controller.lips = kiss.lips;
        var driver = rig.root.AddComponent<GalleryDriver>();
        driver.rig = rig;
    }

    /// <summary>Starts what the environment asks for once the scene has woken.</summary>
    private sealed class GalleryDriver : Component
    {
        public TamselRig rig = null!;

        protected override void Start()
        {
            var c = rig.root.GetComponent<TamselController>()!;
            var mask = Environment.GetEnvironmentVariable("TAMSEL_MASK") ?? "";
            var shape = mask switch
            {
                "happy" => rig.happyEyesMask,
                "sad" => rig.sadEyesMask,
                "sleepy" => rig.sleepyEyesMask,
                "default" => rig.defaultEyesMask,
                _ => null,
            };
            if (shape is not null) rig.eyesMask.sprite = shape;

            var call = Environment.GetEnvironmentVariable("TAMSEL_CALL");
            if (!string.IsNullOrEmpty(call)) { Call(c, call); return; }
            var state = Environment.GetEnvironmentVariable("TAMSEL_STATE");
            if (string.IsNullOrEmpty(state)) return;
            var a = rig.animator;
            int layer = Environment.GetEnvironmentVariable("TAMSEL_LAYER") is { Length: > 0 } ? ReadInt("TAMSEL_LAYER") : LayerOf(a, state);
            if (layer < 0) { Log.Warning($"{SceneName}: no layer has a state \"{state}\""); return; }
            a.SetLayerWeight(layer, 1f);
            if (layer == (int)TamselController.LayersAnimator.Tap_Layer) a.SetLayerWeight(1, 0f);
            a.Play(state, layer, 0f);
        }

        private void Call(TamselController c, string call)
        {
            int colon = call.IndexOf(':');
            string name = colon < 0 ? call : call[..colon];
            string arg = colon < 0 ? "" : call[(colon + 1)..];
            switch (name)
            {
                case "Expression":
                    c.Expression(Enum.TryParse<TamselController.Expressions>(arg, out var e) ? e : TamselController.Expressions.Default);
                    break;
                case "EatDrink": c.EatDrink(int.TryParse(arg, out int t) ? t : 0); break;
                case "Tap": c.TapReaction(); break;
                case "Legs": c.OnLegsClick(arg == "right"); break;
                case "Kiss": c.KissAnimation(); break;
                case "LetsSleep": c.LetsSleep(); break;
                case "InBed":
                    Tuck();
                    c.InBedSleep(true);
                    break;
                case "WakeUp":
                    Tuck();
                    c.InBedSleep(true);
                    c.OnWakeUpButtonClicked();
                    break;
                case "Joy": c.EffectJoy(0f); break;
                case "JoyAfterBath": c.JoyAfterBath(); break;
                case "Hearts": c.OnDragTamsel(true); break;
                case "OpenMouth": c.OpenCloseMouth(true); break;
                case "CloseEyes": c.OpenCloseEyes(true); break;
                case "ChangeDress": c.EffectChangeDress(); break;
                default: Log.Warning($"{SceneName}: unknown call \"{call}\""); break;
            }
        }

        // The bed's look without a bedroom: pyjamas, the blanket mask, the bed's scale, and a stand-in blanket.
        private void Tuck()
        {
            rig.ShowOutfit(1);
            rig.Masks.GetChild(0).gameObject.SetActive(false);
            rig.Masks.GetChild(1).gameObject.SetActive(true);
            rig.root.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
            var blanket = new Sprite("gallery-blanket", 520, 420, p =>
                p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(500, 400), 60, Palette.Lilac, 10)) { pixelsPerUnit = 100f };
            var go = new GameObject("StandInBlanket");
            float top = rig.root.transform.position.Y + 0.7f * TamselPose.BlanketLine;
            go.transform.localPosition = new Vector3(0f, top - 2.0f, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = blanket;
            r.sortingLayerName = "Furniture";
        }

        private static int LayerOf(Animator a, string state)
        {
            for (int i = 0; i < a.layerCount; i++) if (a.HasState(i, state)) return i;
            return -1;
        }
    }

    private static void Backdrop()
    {
        var wall = new Sprite("gallery-wall", 72, 128, p =>
        {
            p.RoundedRect(Vector2.Zero, new Vector2(72, 128), 0, Palette.Light(Palette.Sky, 0.55f));
            for (int x = 6; x < 72; x += 12) p.RoundedRect(new Vector2(x, 0), new Vector2(5, 128), 0, Palette.Light(Palette.Sky, 0.45f));
            p.RoundedRect(new Vector2(0, 80), new Vector2(72, 48), 0, Palette.Wood);
            p.RoundedRect(new Vector2(0, 80), new Vector2(72, 3), 0, Palette.Shade(Palette.Wood, 0.3f));
        }) { pixelsPerUnit = 10f };
        var go = new GameObject("Wall");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = wall;
        r.sortingLayerName = "Background";
    }

    private static int ReadInt(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    private static float ReadFloat(string name, float fallback) =>
        float.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : fallback;

    private static int[] ReadInts(string name)
    {
        var text = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrEmpty(text)) return [];
        var parts = text.Split(',');
        var values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return [];
        return values;
    }
}

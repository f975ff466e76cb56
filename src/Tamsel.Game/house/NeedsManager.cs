using Save.Data;
using System.Text;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Needs.Manager;

/// <summary>
/// The needs clock: once the first-run tutorial is done, one needs tick per second of game time in every
/// scene, minigames included, for the rest of the run. It also draws the need bars for its callers,
/// offers the two gates that refuse an activity when a need is too low, and writes "ExitTime" for the
/// catch-up at the next start.
/// <para>Awake: the first clock of a run becomes <see cref="Instance"/> and survives scene loads; a later
/// one removes its own object at once and does nothing else. Start: makes the text builder.</para>
/// <para>Every frame, once the game time is past <see cref="nextActionTime"/> and the tutorial is done:
/// the first 121 seconds of play are counted for their achievement, the needs tick writes the record, a
/// live house redraws its bars, and the due time advances by one <see cref="period"/>. It advances by
/// whole periods, so ticks missed in a long frame follow one per frame. During the tutorial the due time
/// stands still; completing the tutorial sets it to the current game time, so no backlog follows. Game
/// time stands still at time scale 0, and time spent paused or in the background is not owed.</para>
/// <para>Pause (either way), resume, loss of focus and quit write "ExitTime"; gaining focus writes nothing.</para>
/// </summary>
public class NeedsManager : UsableFunctions
{
    /// <summary>Play seconds counted for the time-in-game achievement: the counter stops at one more than this.</summary>
    private const float SpendTimeCounted = 120f;
    /// <summary>A bar that rises by more than this (as a fill fraction) sparkles.</summary>
    private const float SparkleRise = 0.05f;
    /// <summary>Seconds a bar takes to reach its new fill.</summary>
    private const float BarTime = 0.7f;

    /// <summary>The live needs clock; null before one woke and once its object is gone.</summary>
    public static NeedsManager? Instance
    {
        get
        {
            var live = RunInstance<NeedsManager>.Get();
            return live != null ? live : null;
        }
    }

    /// <summary>Scene data; nothing reads it.</summary>
    public Color NotificationColor = Color.white;
    /// <summary>Seconds of game time between ticks.</summary>
    private float period = 1f;
    /// <summary>Game time after which the next tick runs.</summary>
    public float nextActionTime;
    /// <summary>Reused for the percentage texts, so a bar refresh builds no text pieces.</summary>
    private StringBuilder StringBuilder = null!;

    protected override void Awake() => RunInstance.Claim(this);

    protected override void Start()
    {
        StringBuilder ??= new StringBuilder(8);
    }

    protected override void Update()
    {
        if (!(Time.time > nextActionTime)) return;
        var save = SaveManager.instance;
        if (save == null) return;
        var data = save.PlayerDataScript;
        if (!data.tutorialComplete) return;

        if (data.spendTimeInGame <= SpendTimeCounted)
        {
            data.spendTimeInGame += 1f;
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.SpendTimeInGame, 1f);
        }
        UpdateNeedsValue();
        // A house left behind by a minigame is destroyed and reads as gone: its bars are not touched.
        var house = HouseManager.Instance;
        if (house != null) house.UpdateNeeds();
        nextActionTime += period;
    }

    /// <summary>One needs tick; it writes the record.</summary>
    public void UpdateNeedsValue() => SaveManager.instance.SaveAllNeedsValue();

    /// <summary>Sets <see cref="nextActionTime"/> to the current game time, so the next tick runs a period from now's frame on.</summary>
    public void CatchBackTime() => nextActionTime = Time.time;

    /// <summary>Stores the current local time under "ExitTime" for the catch-up of the next run.</summary>
    public void SendNotifications() => DateText.WritePref(PrefKeys.ExitTime, GameClock.Now);

    protected override void OnApplicationQuit() => SendNotifications();

    protected override void OnApplicationPause(bool paused) => SendNotifications();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SendNotifications();
    }

    /// <summary>
    /// Animates one need bar to <paramref name="value"/> (0 to 100) over 0.7 s and writes its text. A bar
    /// that rises by more than 5 points sparkles: the particle effect of the first child of the object
    /// "MaskParticles" under the bar's parent plays. That child follows the fill level (its local y goes
    /// to fill - 0.5) every time, rising or not.
    /// </summary>
    public void UpdateNeedsImage(Image needImage, Text needText, float value)
    {
        float target = value / 100f;
        var sparkle = SparkleOf(needImage);
        if (sparkle != null)
        {
            if (target > needImage.fillAmount + SparkleRise)
            {
                var ps = sparkle.gameObject.GetComponent<ParticleSystem>();
                if (ps != null) ps.Play();
            }
            sparkle.LocalMoveYTo(target - 0.5f, BarTime);
        }
        needImage.FillTo(target, BarTime);
        UpdateNeedsText(needText, value);
    }

    /// <summary>"100%" from 99.5 on; otherwise the value truncated toward zero, then "%" (57.9 gives "57%").</summary>
    public void UpdateNeedsText(Text needText, float value)
    {
        var sb = StringBuilder ??= new StringBuilder(8);
        sb.Append(NumberText.Of(value >= 99.5f ? 100 : (int)value));
        sb.Append('%');
        needText.text = sb.ToString();
        sb.Clear();
    }

    /// <summary>
    /// The play gate: true (refused, with the needs popup showing and "NotCoins" played) while the
    /// character sleeps ("Let's wake up"), when food is below 5 ("Let's eat some food!") or, after that,
    /// sleep is below 5 ("Let's rest a bit!"); false when play is allowed, with nothing shown.
    /// </summary>
    public bool CheckPlayAction()
    {
        var data = SaveManager.instance.PlayerDataScript;
        var house = HouseManager.Instance;
        if (data.isSleeping)
        {
            ShowPopupButtons(house, first: false);
            Refuse(house, "Let's wake up");
            return true;
        }
        if (data.needsValue[NeedId.Food] < 5f)
        {
            ShowPopupButtons(house, first: true);
            if (house != null) house.sleepNeeds = false;
            Refuse(house, "Let's eat some food!");
            return true;
        }
        if (data.needsValue[NeedId.Sleep] < 5f)
        {
            ShowPopupButtons(house, first: true);
            if (house != null) house.sleepNeeds = true;
            Refuse(house, "Let's rest a bit!");
            return true;
        }
        return false;
    }

    /// <summary>The bedtime gate: true (refused, popup "Let's eat some food!") when food is below 20; 20 itself is allowed.</summary>
    public bool CheckActionSleep()
    {
        var data = SaveManager.instance.PlayerDataScript;
        if (!(data.needsValue[NeedId.Food] < 20f)) return false;
        var house = HouseManager.Instance;
        ShowPopupButtons(house, first: true);
        Refuse(house, "Let's eat some food!");
        return true;
    }

    // First button (the refill) for a missing need, second (wake up) for a sleeping character; then the popup.
    private void ShowPopupButtons(HouseManager? house, bool first)
    {
        if (house == null) return;
        var buttons = house.buttonsPopupNeeds;
        if (buttons.Length > 0 && buttons[0] != null) DeactivateActivateGameObjects(first, buttons[0]);
        if (buttons.Length > 1 && buttons[1] != null) DeactivateActivateGameObjects(!first, buttons[1]);
        if (house.PopupNeeds != null) DeactivateActivateGameObjects(true, house.PopupNeeds);
    }

    private static void Refuse(HouseManager? house, string message)
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.PlaySfx("NotCoins", 1f);
        if (house != null && house.PopupNeedsText != null) house.PopupNeedsText.text = message;
        TutorialManager.ActivateDeactivateNeedsButtons(true);
    }

    private static Transform? SparkleOf(Image needImage)
    {
        var parent = needImage.transform.parent;
        if (parent == null) return null;
        var mask = parent.name == "MaskParticles" ? parent : parent.FindDeep("MaskParticles");
        return mask != null && mask.childCount > 0 ? mask.GetChild(0) : null;
    }
}

using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>Shared set-up of the older house's tests: a run at the fixed clock with the game's scenes and the legacy keys of a player.</summary>
internal static class LegacyKit
{
    public static HeadlessHost Host(string name)
    {
        var h = SaveKit.Host(name);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        WakeUpAndSleep.isNight = false;
        return h;
    }

    /// <summary>A player past the tutorial and the first run, awake (or asleep), with coins.</summary>
    public static void Player(int coins = 50, bool asleep = false)
    {
        PlayerPrefs.SetInt(SaveDataSystem.KeyTutorial, 0);
        PlayerPrefs.SetInt(SaveDataSystem.KeyFirstTime, 0);
        PlayerPrefs.SetInt(SaveDataSystem.KeyCoins, coins);
        PlayerPrefs.SetInt(SaveDataSystem.KeySleeping, asleep ? 1 : 0);
    }

    /// <summary>Saved fills and a leave time <paramref name="minutesAgo"/> before now.</summary>
    public static void LeftAgo(double minutesAgo, float fill)
    {
        SaveDataSystem.SaveNeedsBtnValue([fill, fill, fill, fill]);
        DateText.WritePref(SaveDataSystem.KeyQuitTime, SaveKit.Now.AddMinutes(-minutesAgo));
    }

    public static GameManager Load(HeadlessHost h)
    {
        h.LoadScene(LegacyHouseScene.Name);
        return GameManager.Instance ?? throw new InvalidOperationException("the older house did not wake");
    }

    public static float[] Fills(GameManager gm) => gm.needsValues.Select(i => i.fillAmount).ToArray();
}

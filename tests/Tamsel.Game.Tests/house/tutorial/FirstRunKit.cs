using System.Numerics;
using Tamsel.Engine;
using Tamsel.House;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Tutorial;

/// <summary>The first run's hands: a new game, the first night and its wake-up, the phone swiped open.</summary>
internal static class FirstRunKit
{
    private static TutorialManager T => TutorialManager.instance!;

    /// <summary>The house opened on a store that holds no record at all, as on a new device.</summary>
    public static HouseManager NewGame(HeadlessHost h)
    {
        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        return HouseManager.Instance ?? throw new InvalidOperationException("the house did not wake");
    }

    /// <summary>The first night runs out, the clock rings and a tap on the curtains wakes the character.</summary>
    public static void WakeUp(HeadlessHost h)
    {
        h.RunSeconds(TutorialManager.NightWait + TutorialManager.NightFill + 0.5f);
        var curtain = T.curtains!.gameObject.GetComponentsInChildren<BoxCollider2D>()[0].gameObject;
        h.Tap(ScreenOf(At(curtain)));
        h.RunSeconds(3.5f);
    }

    /// <summary>Swipes the phone's lock screen away once the phone has popped up.</summary>
    public static void OpenPhone(HeadlessHost h)
    {
        h.Tap("PhoneButton");
        h.RunSeconds(0.7f);
        var middle = new Vector2(540, 990);
        h.Drag(middle, middle - new Vector2(0, 600), 0.3f);
        h.RunSeconds(0.6f);
    }
}

/*
 * Adds touch handling to rooms that are already built and hands the results back through the game
 * manager. BuildProps tags the rooms, then pairs each curtain with the clock of the same index,
 * and Wire gives both taps the same references. BuildLivingButton and BuildLiving then finish the
 * living room. The code reads gm.houseObject, gm.clocks, gm.bedroom, gm.tamselPlayer and
 * gm.NeedsUI, so these must be set first; Build calls it after the rooms, the character and the
 * HUD.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House.Rooms;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// What the rooms hold: each room's set-up, the curtain and clock taps, the living room's minigame
// button, the puppy's gift box and the puppy-house door.
public static partial class LegacyHouseScene
{
    private static void BuildProps(GameManager gm, HouseRooms rooms)
    {
        var house = gm.houseObject.transform;
        for (int r = 0; r < house.childCount; r++)
        {
            var action = house.GetChild(r).gameObject.AddComponent<ActionOnRooms>();
            // The child index becomes the enum value, so the order of the rooms under the house
            // must match ForRoom: child 2, the kitchen, gets value 2.
            action.room = (ActionOnRooms.ForRoom)r;
            action._gameManager = gm;
            action._systemGameManager = gm._systemGameManager;
        }

        var curtains = new List<BoxCollider2D>();
        for (int t = 0; t < rooms.CurtainAnimators.Length; t++)
        {
            var curtain = rooms.CurtainAnimators[t].gameObject;
            var tap = curtain.AddComponent<WakeUpAndSleep>();
            tap.objectClick = WakeUpAndSleep.ObjectClick.Curtain;
            // Curtain and clock share index t, so gm.clocks needs at least as many entries as
            // there are curtains; a shorter list throws here.
            Wire(tap, gm, gm.clocks[t]);
            curtains.Add(curtain.GetComponent<BoxCollider2D>()!);

            var clock = gm.clocks[t];
            var old = clock.GetComponent<BoxCollider2D>();
            // The clock's touch area moves to a child: size and offset are copied before the old
            // collider is destroyed. A clock without a collider leaves the new box at its default
            // size.
            var button = new GameObject("ClockTap", clock.transform);
            var box = button.AddComponent<BoxCollider2D>();
            if (old != null) { box.size = old.size; box.offset = old.offset; EngineObject.Destroy(old); }
            var clockTap = button.AddComponent<WakeUpAndSleep>();
            clockTap.objectClick = WakeUpAndSleep.ObjectClick.Clock;
            Wire(clockTap, gm, clock);
        }
        gm.curtainFromBedroom = curtains.ToArray();

        BuildLivingButton(gm);
        BuildLiving(gm, rooms);
    }

    private static void Wire(WakeUpAndSleep tap, GameManager gm, GameObject clock)
    {
        tap.gameManager = gm;
        tap._systemGameManager = gm._systemGameManager;
        tap.bedroom = gm.bedroom;
        tap.clock = clock;
        tap.TamselInPicioare = gm.tamselPlayer.gameObject;
        tap.TamselsMasks = gm.TamselsMasks;
    }

    private static void BuildLivingButton(GameManager gm)
    {
        var canvas = gm.NeedsUI.transform.parent!;
        var b = Round(canvas, "MinigameBtnLiving", new Vector2(360, -520), 190, LegacyUiArt.MiniGamesApp, null);
        var click = b.gameObject.AddComponent<ClickForButtons>();
        click.gameManager = gm;
        click._phone = gm._phoneUI;
        b.onClick.AddPersistentListener(() => { Click(); click.ClickMe(); });
        // Both clips scale the button itself, from 0 to 1 to show it and back to 0 to hide it.
        var c = LegacyAnimators.Of("LegacyMinigameButton", LegacyAnimators.Still("Idle"),
            new AnimationClip("ShowMinigameBtnLiving_Anim", 0.3f).Add(Track.Scale("", (0f, Vector3.Zero), (0.3f, Vector3.One))),
            new AnimationClip("HideMinigameBtnLiving_Anim", 0.3f).Add(Track.Scale("", (0f, Vector3.One), (0.3f, Vector3.Zero))));
        c.AddInt("IDActiveState", -1);
        gm.minigameBtnLiving = LegacyAnimators.Attach(b.gameObject, c);
        b.gameObject.SetActive(false);
    }
}

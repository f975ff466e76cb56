using MainGame.Decoration.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// The decoration's place in the house: its controller, the panel objects it shows (room and theme
// caption, the puzzle with its pictures and piece covers, the hint text), and the panel's opening and
// closing. The house's activity entry and exit take these two over; until then they do it themselves.
public partial class HouseManager
{
    public DecorationManager? DecorationManager;
    public Text? DecorationRoomText;
    /// <summary>The puzzle panel.</summary>
    public GameObject? Puzzles;
    /// <summary>One child per room, each with one picture per theme.</summary>
    public Transform? PuzzleHouse;
    /// <summary>The six piece covers, by piece number.</summary>
    public GameObject[] PuzzlePices = [];
    public GameObject? HintTextDecoration;

    /// <summary>
    /// Opens the decoration on the room shown in its equipped theme: the interface and the character go,
    /// the panel shows, and the buy popup's confirm buys a theme.
    /// </summary>
    public void OpenDecorationPanel()
    {
        var decoration = DecorationManager;
        if (decoration == null) return;
        PlayVoice("EnterDecoration");
        isInDecoration = true;
        SetActiveIf(Interface, false);
        Tamsel.SetActive(false);
        SetActiveIf(puppyMainObj, false);
        if (ButtonBuy != null)
        {
            ButtonBuy.onClick.RemoveAllListeners();
            ButtonBuy.onClick.AddListener(decoration.OnBuyButtonClicked);
        }
        var skins = Save.PlayerDataScript.RoomSkins;
        decoration.Open(Rooms, activeRoom, activeRoom < skins.Count ? skins[activeRoom].currentSkin : 0);
        SetActiveIf(Decoration, true);
        decoration.EnableActionButtonsLogic();
        if (TutorialManager.Complete) return;
        var t = TutorialManager.instance;
        SetActiveIf(t?.hintDecoration, false);
        SetActiveIf(t?.hintPhoneIcon, false);
        SetActiveIf(t?.hintDecorationArrowRight, true);
        // Only the first theme arrow and the first piece lead on.
        LockAllBut(decoration.ArrowsBottom, 0);
        LockAllBut(decoration.ArrowsMiddle, -1);
        Lock(decoration.CloseBtn);
        for (int i = 1; i < PuzzlePices.Length; i++) Lock(PuzzlePices[i]?.transform);
    }

    private static void LockAllBut(Transform? holder, int keep)
    {
        if (holder == null) return;
        for (int i = 0; i < holder.childCount; i++)
            if (i != keep) Lock(holder.GetChild(i));
    }

    /// <summary>
    /// Closes the decoration: the panel goes and the house lands in the living room in its equipped theme,
    /// whichever room was being decorated, with the character and the puppy back.
    /// </summary>
    public void CloseDecorationPanel()
    {
        PlaySfx("Close");
        SetActiveIf(Decoration, false);
        SetActiveIf(Interface, true);
        Tamsel.SetActive(true);
        SetActiveIf(puppyMainObj, true);
        isInDecoration = false;
        activeRoom = global::Save.Data.RoomId.Living;
        if (DecorationManager != null) DecorationManager.activeRoom = activeRoom;
        ShowActiveRoom();
        EnterRoom(activeRoom);
        puppyMainObj?.GetComponent<Animator>()?.Play("IdleActivePuppy_Anim", 0, 0f);
    }
}

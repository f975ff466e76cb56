using Save.Data;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House;

// The five rooms: showing one (EnterRoom), the room buttons with their short wipe, the attention shake
// of the activity buttons, the puppy's reset when leaving the kitchen and the room captions.
public partial class HouseManager
{
    /// <summary>The room-change wipe's state.</summary>
    public const string TransitionRoomsState = "TransitionRooms_IN_anim";

    private static readonly string[] RoomCaptions = { "Bedroom", "Bathroom", "Kitchen", "Living", "Terace" };
    private static readonly string[] ThemeCaptions = { " - Default", " - Mermaid", " - Candy", " - Neon", " - Witchy" };

    /// <summary>
    /// Shows room <paramref name="room"/> (callers pass <see cref="activeRoom"/>): stops a running attention
    /// shake, stands the character at x 0 and the bedroom theme's height, then shows the room in its saved
    /// theme (left alone in decoration) with its control group and extras. Asleep, only the bedroom shows
    /// the character (in bed) and the puppy. Before the tutorial ends the legs never show and the
    /// character is not moved in the kitchen.
    /// </summary>
    public void EnterRoom(int room)
    {
        StopAttentionShake();

        var data = Save.PlayerDataScript;
        var character = Character;
        var t = Tamsel.transform;
        float standY = character != null ? character.GetPosY() : t.position.Y;
        t.position = new Vector3(0f, standY, t.position.Z);

        if (data.tutorialComplete) EnterRoomAfterTutorial(room, data.isSleeping);
        else EnterRoomFirstRun(room);
    }

    private void EnterRoomAfterTutorial(int room, bool asleep)
    {
        var character = Character;
        if (asleep)
        {
            if (room != RoomId.Bedroom)
            {
                SetActiveIf(puppyMainObj, false);
                Tamsel.SetActive(false);
            }
            else
            {
                SetActiveIf(puppyMainObj, true);
                character?.WakeSleepPuppy(true);
                Tamsel.SetActive(true);
                character?.InBedSleep(true);
            }
        }
        if (room == RoomId.Bedroom) FindCurtains(asleep);

        HideChildren(InterfaceContext);
        HideChildren(LivingExtra);
        SetActiveIf(ForMount_BathStep, false);
        if (!isInDecoration) ShowSavedTheme();
        SetActiveIf(PainTable, false);
        SetActiveIf(KitchenTableShadow, false);

        switch (room)
        {
            case RoomId.Bedroom:
                SetActiveIf(Legs, true);
                FindCurtains(asleep);
                break;
            case RoomId.Bathroom:
                ShowBathroomExtras();
                // No step stands in front of her here: she is drawn whole, standing on the mat.
                SetActiveIf(Legs, true);
                break;
            case RoomId.Kitchen:
                var p = Tamsel.transform.position;
                Tamsel.transform.position = new Vector3(-0.8f, p.Y, 0f);
                SetActiveIf(KitchenTableShadow, true);
                ShowControlGroup(1);
                break;
            case RoomId.Living:
                SetActiveIf(Legs, true);
                ShowControlGroup(2);
                ShowLivingExtra(0);
                break;
            case RoomId.Terrace:
                SetActiveIf(Legs, true);
                ShowLivingExtra(1);
                ShowControlGroup(3);
                SetActiveIf(PainTable, true);
                break;
        }
    }

    private void EnterRoomFirstRun(int room)
    {
        var activeRoomObj = RoomAt(activeRoom);
        HideChildren(activeRoomObj);
        HideChildren(InterfaceContext);
        HideChildren(LivingExtra);
        SetActiveIf(ForMount_BathStep, false);
        // Shown even in decoration: the tutorial's decoration works on the saved theme.
        if (activeRoomObj != null) ShowChild(activeRoomObj.transform, Save.PlayerDataScript.RoomSkins[activeRoom].currentSkin, true);
        SetActiveIf(PainTable, false);
        SetActiveIf(KitchenTableShadow, false);

        switch (room)
        {
            case RoomId.Bedroom:
                FindCurtains(false);
                break;
            case RoomId.Bathroom:
                ShowBathroomExtras();
                break;
            case RoomId.Kitchen:
                SetActiveIf(KitchenTableShadow, true);
                ShowControlGroup(1);
                break;
            case RoomId.Living:
                ShowControlGroup(2);
                ShowLivingExtra(0);
                break;
            case RoomId.Terrace:
                ShowLivingExtra(1);
                ShowControlGroup(3);
                SetActiveIf(PainTable, true);
                break;
        }
    }

    private void ShowBathroomExtras()
    {
        SetActiveIf(ForMount_BathStep, true);
        SetActiveIf(BathroomTaskObj, true);
        ShowControlGroup(0);
    }

    private void ShowSavedTheme()
    {
        var roomObj = RoomAt(activeRoom);
        if (roomObj == null) return;
        HideChildren(roomObj.transform);
        ShowChild(roomObj.transform, Save.PlayerDataScript.RoomSkins[activeRoom].currentSkin, true);
    }

    private void ShowControlGroup(int group)
    {
        if (InterfaceContext != null) ShowChild(InterfaceContext.transform, group, true);
    }

    private void ShowLivingExtra(int child)
    {
        if (LivingExtra != null) ShowChild(LivingExtra.transform, child, true);
    }

    /// <summary>The curtains of the bedroom's saved theme; at night they are drawn shut.</summary>
    private void FindCurtains(bool night)
    {
        var bedroom = RoomAt(RoomId.Bedroom);
        if (bedroom == null) return;
        int theme = Save.PlayerDataScript.RoomSkins[RoomId.Bedroom].currentSkin;
        if (theme < 0 || theme >= bedroom.transform.childCount) return;
        var curtain = bedroom.transform.GetChild(theme).FindDeep("Curtain");
        CurtainsAnimator = curtain != null ? curtain.gameObject.GetComponent<Animator>() : null;
        if (night && CurtainsAnimator != null) CurtainsAnimator.Play("isNight");
    }

    // ---- room buttons ------------------------------------------------------------------------

    /// <summary>Bedroom button: to room 0 unless already there.</summary>
    public void OnBedRoomButtonClicked()
    {
        if (activeRoom == RoomId.Bedroom) return;
        var data = Save.PlayerDataScript;
        if (TutorialManager.Complete && !isInDecoration && !data.isSleeping) SetTapCollider(true);
        PlaySfx("Play");
        ChangeRoom(RoomId.Bedroom, ResetPuppy, null, reopenEyes: !data.isSleeping);
    }

    /// <summary>Bathroom button: the tutorial's step, then to room 1 unless already there.</summary>
    public void OnBathroomButtonClicked()
    {
        if (!TutorialManager.Complete)
        {
            SetActiveIf(TutorialManager.instance?.hintNeedBathroom, false);
            StopVoiceIfPlaying("GoodMorning");
            PlayVoice("WastTeeth");
            SetButtonInteractable(0, false);
        }
        if (activeRoom == RoomId.Bathroom) return;
        SetActiveIf(Legs, false);
        SetTapCollider(false);
        PlaySfx("Play");
        ChangeRoom(RoomId.Bathroom, ResetPuppy, AfterBathroomEntered, reopenEyes: true);
    }

    /// <summary>Kitchen button: the tutorial's step, then to room 2 unless already there.</summary>
    public void OnKitckenButtonClicked()
    {
        if (!TutorialManager.Complete)
        {
            SetActiveIf(TutorialManager.instance?.hintNeedBucatarie, false);
            SetActiveIf(TutorialManager.instance?.FoodPuppyBowl, false);
            PlayVoice("OhApples");
            SetButtonInteractable(1, false);
        }
        if (activeRoom == RoomId.Kitchen) return;
        SetActiveIf(Legs, false);
        if (TutorialManager.Complete) SetTapCollider(false);
        PlaySfx("Play");
        ChangeRoom(RoomId.Kitchen, null, AfterKitchenEntered, reopenEyes: true);
    }

    /// <summary>Living-room button: the tutorial's step, then to room 3 unless already there.</summary>
    public void OnLivingButtonClicked()
    {
        if (!TutorialManager.Complete) LivingTutorialStep();
        if (activeRoom == RoomId.Living) return;
        if (TutorialManager.Complete) SetTapCollider(true);
        timeElapsedPuppySound = 0f;
        PlaySfx("Play");
        ChangeRoom(RoomId.Living, ResetPuppy, null, reopenEyes: true);
    }

    /// <summary>Terrace button: to room 4, even when already there (the wipe plays again).</summary>
    public void OnTeraceButtonClicked() => ChangeRoom(RoomId.Terrace, null, AfterTerraceEntered, reopenEyes: true);

    /// <summary>From the terrace back to the living room (no test of the room shown).</summary>
    public void OnLivingTeraceButtonClicked() => ChangeRoom(RoomId.Living, ResetPuppy, null, reopenEyes: true);

    private void LivingTutorialStep()
    {
        SetActiveIf(TutorialManager.instance?.hintNeedLiving, false);
        SetActiveIf(TutorialManager.instance?.PhoneObj, true);
        SetActiveIf(TutorialManager.instance?.hintPhoneIcon, true);
        SetActiveIf(TutorialManager.instance?.PopItHorsyObj, false);
        StopVoiceIfPlaying("WinPuppyFeed");
        PlayVoice("FirstPhone");
        SetButtonInteractable(2, false);
        var apps = TutorialManager.instance?.appsScrollRect;
        if (apps != null) apps.StopMovement();
        var appButtons = TutorialManager.instance?.APPSObj;
        if (appButtons == null) return;
        string only = TutorialManager.Checkpoint == 3 ? "Dressup" : "Decoration";
        for (int i = 0; i < appButtons.childCount; i++)
        {
            var child = appButtons.GetChild(i);
            var button = child.gameObject.GetComponent<Button>();
            if (button != null) button.interactable = child.name == only;
        }
    }

    private void AfterBathroomEntered()
    {
        ResetBathroomState();
        var n = Save.PlayerDataScript.needsValue;
        if (n[NeedId.Teeth] + n[NeedId.Bath] < 100f)
        {
            AttentionShake(BrushTeethButton);
            AttentionShake(BathButton);
        }
    }

    private void AfterKitchenEntered()
    {
        FoodManager?.UpdateFoodPlate();
        var puppy = puppyMainObj;
        if (puppy != null && puppy.activeInHierarchy)
        {
            var animator = puppy.GetComponent<Animator>();
            if (animator != null) animator.Play("JumpOnTablePuppy_Anim");
        }
        PlaySfx("SkinPuppy");
    }

    private void AfterTerraceEntered()
    {
        if (Save.PlayerDataScript.needsValue[NeedId.Play] < 50f)
        {
            AttentionShake(basketMinigame);
            AttentionShake(coloringMinigame);
        }
    }

    /// <summary>
    /// The timing every room button shares: the wipe starts now, the eyes close after 0.03 s, and after
    /// <see cref="changeRoomAfterSec"/> the rooms swap: <paramref name="beforeSwitch"/> runs while the old
    /// room is still the active one (so leaving the kitchen can still see it was the kitchen), then the
    /// old room hides, the target shows and is entered, <paramref name="afterEnter"/> runs and the eyes
    /// open again <see cref="changeRoomAfterSec"/> + 0.15 s later. A press while a change is under way does nothing.
    /// </summary>
    private void ChangeRoom(int target, Action? beforeSwitch, Action? afterEnter, bool reopenEyes)
    {
        if (RoomChangeBusy()) return;
        PaintAhead(target);
        if (transitionRooms != null) transitionRooms.Play(TransitionRoomsState, 0, 0f);
        ExecuteMethodAfterSec(0.03f, () => Character?.OpenCloseJustEyes(true));
        ExecuteMethodAfterSec(changeRoomAfterSec, () =>
        {
            beforeSwitch?.Invoke();
            SetActiveIf(RoomAt(activeRoom), false);
            activeRoom = target;
            Log.Info($"house: in the {RoomCaptions[target]} room");
            SetActiveIf(RoomAt(target), true);
            EnterRoom(target);
            afterEnter?.Invoke();
            if (reopenEyes) ExecuteMethodAfterSec(changeRoomAfterSec + 0.15f, () => Character?.OpenCloseJustEyes(false));
        });
    }

    /// <summary>Back in the kitchen's absence: a puppy on the kitchen table jumps down to its idle clip.</summary>
    public void ResetPuppy()
    {
        if (activeRoom != RoomId.Kitchen) return;
        var puppy = puppyMainObj;
        if (puppy == null || !puppy.activeInHierarchy) return;
        var animator = puppy.GetComponent<Animator>();
        if (animator != null) animator.Play("IdleActivePuppy_Anim", 0, 0f);
    }

    /// <summary>
    /// The caption of a room in a theme: "Bedroom - Default" ... "Terace - Witchy". A room outside 0..4
    /// gives the theme part alone; a theme outside 0..4 gives the empty string.
    /// </summary>
    /// <summary>
    /// Paints room <paramref name="room"/> in its saved theme on worker threads while the wipe covers the
    /// swap, so a room whose textures were released since the last visit does not stall its first frame.
    /// </summary>
    public void PaintAhead(int room)
    {
        var roomObj = RoomAt(room);
        if (roomObj == null) return;
        int theme = Save.PlayerDataScript.RoomSkins[room].currentSkin;
        if (theme >= 0 && theme < roomObj.transform.childCount) SpritePrepaint.Subtree(roomObj.transform.GetChild(theme).gameObject);
    }

    public string DecorationText(int activeRoom, int skin)
    {
        if (skin < 0 || skin >= ThemeCaptions.Length) return "";
        string room = activeRoom >= 0 && activeRoom < RoomCaptions.Length ? RoomCaptions[activeRoom] : "";
        return room + ThemeCaptions[skin];
    }

    // ---- attention shake -----------------------------------------------------------------------

    /// <summary>An endless wobble of the button's scale that draws a child's eye to it.</summary>
    private void AttentionShake(GameObject? button)
    {
        if (button == null) return;
        button.transform.ShakeScale(duration, strenght, vibration, randomness, fadeOut: false, ShakeMode.Full)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(easyForBath);
    }

    private void StopAttentionShake()
    {
        if (!AwayFromOne(BrushTeethButton) && !AwayFromOne(BathButton) && !AwayFromOne(basketMinigame) && !AwayFromOne(coloringMinigame)) return;
        ResetScale(BrushTeethButton);
        ResetScale(BathButton);
        ResetScale(basketMinigame);
        ResetScale(coloringMinigame);
    }

    private static bool AwayFromOne(GameObject? button)
        => button != null && Vector3.DistanceSquared(button.transform.localScale, Vector3.One) >= 1e-10f;

    private static void ResetScale(GameObject? button)
    {
        if (button == null) return;
        Tweens.Kill(button.transform);
        button.transform.localScale = Vector3.One;
    }

    private void SetButtonInteractable(int index, bool interactable)
    {
        if (index < mainButtons.Length && mainButtons[index] != null) mainButtons[index].interactable = interactable;
    }
}

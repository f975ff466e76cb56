/*
 * Opens and closes the settings popup and flips the saved sound and music switches. Awake sets
 * both sliders from SaveDataSystem, and a flip plays the slider's clip first and writes the save
 * after it. ClosePanel plays the hide clip, then gives the house its colliders back and switches
 * the panel off.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The older house's settings popup: its sound and music switches are the legacy save's.</summary>
public class SettingPanel : UsableFunctions
{
    public GameManager? gameManager;
    public Animator? panelCtrl, sliderSongCtrl, sliderSoundCtrl;
    public AnimationClip? showPanelAnim, setStateOnSongAnim, setStateOnSoundAnim;

    protected override void Awake()
    {
        LegacyAnimators.TryPlay(panelCtrl, "Show_SettingsPopup_Anim");
        LegacyAnimators.TryPlay(sliderSoundCtrl, SaveDataSystem.IsSoundActive() ? "SetToOnSound_Anim" : "SetToOffSound_Anim");
        LegacyAnimators.TryPlay(sliderSongCtrl, SaveDataSystem.IsSongActive() ? "SetToOnSong_Anim" : "SetToOffSong_Anim");
    }

    protected override void OnEnable()
    {
        // Every later showing opens with its popup clip again.
        LegacyAnimators.TryPlay(panelCtrl, "Show_SettingsPopup_Anim", 0f);
    }

    /// <summary>Flips the sound switch; the flip is stored once its clip has run.</summary>
    public void SetStateSound()
    {
        // Read once and captured, so the delayed write stores the opposite of what the slider
        // showed at the tap. With no clip assigned the delay is 0.
        bool on = SaveDataSystem.IsSoundActive();
        LegacyAnimators.TryPlay(sliderSoundCtrl, on ? "SetToOffSound_Anim" : "SetToOnSound_Anim");
        ExecuteMethodAfterSec(setStateOnSoundAnim?.length ?? 0f, () => SaveDataSystem.SetStateSound(!on));
    }

    public void SetStateSong()
    {
        bool on = SaveDataSystem.IsSongActive();
        LegacyAnimators.TryPlay(sliderSongCtrl, on ? "SetToOffSong_Anim" : "SetToOnSong_Anim");
        ExecuteMethodAfterSec(setStateOnSongAnim?.length ?? 0f, () => SaveDataSystem.SetStateSong(!on));
    }

    public void ClosePanel()
    {
        LegacyAnimators.TryPlay(panelCtrl, "Hide_SettingsPopup_Anim");
        ExecuteMethodAfterSec(showPanelAnim?.length ?? 0f, () =>
        {
            // PhoneUI.ShowPhoneIcon leaves the colliders alone while this panel is open, so
            // closing has to turn them back on.
            gameManager?.ActivateDeactivateBoxCollider2D(true);
            (gameManager?.settingPanel?.gameObject ?? gameObject).SetActive(false);
        });
    }
}

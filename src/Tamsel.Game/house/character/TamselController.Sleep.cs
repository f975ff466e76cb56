using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// Bedtime, lying in bed, waking up, the puppy's pose and the character's height per bedroom theme.
public partial class TamselController
{
    /// <summary>Stops the sleep and the wake particles, then plays the wake ones when <paramref name="wakeUp"/>, else the sleep ones.</summary>
    public void ParticlesForSleep(bool wakeUp)
    {
        pSEffectLetsSleep?.Stop();
        pSEffectWakeUp?.Stop();
        if (wakeUp) pSEffectWakeUp?.Play();
        else pSEffectLetsSleep?.Play();
    }

    /// <summary>
    /// Lays the bedroom out for sleep: the sleep particles now; 0.8 s later the pyjamas (after the
    /// tutorial), the bed of the bedroom's theme, the puppy asleep, the in-bed mask, the character at
    /// x 0 and the theme's height, scaled to 0.7, and the room's controls hidden; 2 s after that the
    /// need buttons are switched back on.
    /// </summary>
    public void OnSleepButtonClicked()
    {
        ParticlesForSleep(false);
        ExecuteMethodAfterSec(0.8f, SleepLayout);
    }

    private void SleepLayout()
    {
        var house = House;
        if (TutorialDone && house is not null && house.Outfits != null) ShowOnlyChild(house.Outfits.transform, 1);
        var beds = ForBedroom is not null && ForBedroom.childCount > 0 ? ForBedroom.GetChild(0) : null;
        HideChildren(beds);
        HideChildren(Masks);
        int theme = BedroomTheme;
        if (beds is not null && theme >= 0 && theme < beds.childCount) beds.GetChild(theme).gameObject.SetActive(true);
        WakeSleepPuppy(true);
        if (Masks is not null && Masks.childCount > 1) Masks.GetChild(1).gameObject.SetActive(true);
        var p = transform.position;
        transform.position = new Vector3(0f, GetPosY(), p.Z);
        transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
        if (house is not null && house.InterfaceContext != null) house.InterfaceContext.SetActive(false);
        ExecuteMethodAfterSec(2f, () => TutorialManager.ActivateDeactivateNeedsButtons(true));
    }

    /// <summary>
    /// The wake-up: the wake clip from its start with touches held off and the sleep flag saved false;
    /// after the clip the wake particles; 0.8 s later the character is back on its feet in its day
    /// outfit (after the tutorial) at y 0 and full size, eyes open, the bed and in-bed mask gone, the
    /// room's controls back; then the phone button after the tutorial, or 0.5 s later the voice
    /// "TimeToGoTheBathroom" during it.
    /// </summary>
    public void OnWakeUpButtonClicked()
    {
        isWakingUp = true;
        SetCanTouch(false);
        TutorialManager.ActivateDeactivateNeedsButtons(false);
        PlayFromStart(WakeUp_anim, LayersAnimator.Environment_Layer);
        SaveManager.instance?.SaveIsSleeping(false);
        ExecuteMethodAfterSec(LengthOf(WakeUp_anim), () =>
        {
            isWakingUp = false;
            ParticlesForSleep(true);
            ExecuteMethodAfterSec(0.8f, BackOnFeet);
        });
    }

    private void BackOnFeet()
    {
        var house = House;
        SetCanTouch(true);
        if (TutorialDone && house is not null && house.Outfits != null) ShowOnlyChild(house.Outfits.transform, 2);
        TutorialManager.ActivateDeactivateNeedsButtons(true);
        HideChildren(ForBedroom is not null && ForBedroom.childCount > 0 ? ForBedroom.GetChild(0) : null);
        HideChildren(Masks);
        WakeSleepPuppy(false);
        if (Masks is not null && Masks.childCount > 0) Masks.GetChild(0).gameObject.SetActive(true);
        OpenCloseEyes(false);
        var p = transform.position;
        transform.position = new Vector3(p.X, 0f, p.Z);
        transform.localScale = Vector3.One;
        if (house is not null && house.InterfaceContext != null) house.InterfaceContext.SetActive(true);
        if (TutorialDone)
        {
            var phone = TutorialManager.instance?.PhoneObj;
            if (phone != null) phone.SetActive(true);
        }
        else ExecuteMethodAfterSec(0.5f, () => VoiceManager.GetInstace()?.PlayVoiceSound("TimeToGoTheBathroom"));
    }

    /// <summary>
    /// Going to bed: touches held off, the happy eye mask, the bedtime clip on its layer; after it,
    /// touches back and <see cref="InBedSleep"/>(true).
    /// </summary>
    public void LetsSleep()
    {
        SetCanTouch(false);
        SetEyesMask(happyEyesMask);
        ResetLayersToZero();
        Weight(LayersAnimator.Sleepy_Action, 1f);
        Play(WantSleep_anim, LayersAnimator.Sleepy_Action);
        ExecuteMethodAfterSec(LengthOf(WantSleep_anim), () =>
        {
            SetCanTouch(true);
            InBedSleep(true);
        });
    }

    /// <summary>
    /// The in-bed look on or off: in bed the looping "Somn" and the sleeping eyes, else the open
    /// blinking eyes (from their start); the environment layer at 1 in bed, else 0, playing the in-bed clip.
    /// </summary>
    public void InBedSleep(bool isInBed)
    {
        ResetLayersToZero();
        if (isInBed) AudioManager.Instance?.PlaySfxLoop("Somn");
        PlayFromStart(isInBed ? SleepEyes_anim : WinkingEyes_anim, LayersAnimator.Eyes_Layer);
        Weight(LayersAnimator.Environment_Layer, isInBed ? 1f : 0f);
        Play(SleepZzZ_anim, LayersAnimator.Environment_Layer);
    }

    /// <summary>
    /// The character's height for the bedroom's theme (whatever room is shown): 0 Default 0.25,
    /// 1 Mermaid -0.08, 2 Candy 0, 3 Neon 0.093, any other 0.
    /// </summary>
    public float GetPosY() => BedroomTheme switch
    {
        0 => 0.25f,
        1 => -0.08f,
        2 => 0f,
        3 => 0.093f,
        _ => 0f,
    };

    /// <summary>Where the puppy sits; nothing asks, the argument is not used.</summary>
    public Vector3 GetPuppyPos(int index) => new(-1.84f, -3.3f, 1f);

    /// <summary>The puppy's pose: asleep at 0.75 with "Sleeping", awake at full size on its spot with "Sitting".</summary>
    public void WakeSleepPuppy(bool sleep)
    {
        var puppy = House?.puppyMainObj;
        if (puppy == null) return;
        var anim = puppy.GetComponent<Animator>();
        if (sleep)
        {
            puppy.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
            anim?.SetTrigger("Sleeping");
        }
        else
        {
            puppy.transform.localScale = Vector3.One;
            puppy.transform.position = new Vector3(-2.52f, -5.87f, 1f);
            anim?.SetTrigger("Sitting");
        }
    }

    /// <summary>The bedroom's theme: the current skin of room 0; 0 without a record.</summary>
    private static int BedroomTheme
    {
        get
        {
            var rooms = Data?.RoomSkins;
            return rooms is { Count: > 0 } ? rooms[0].currentSkin : 0;
        }
    }

    private static void SetCanTouch(bool value)
    {
        var house = House;
        if (house is not null) house.canTouch = value;
    }
}

using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;
using Audio.Manager;

namespace Tamsel.Minigames.PetSalon;

/// <summary>
/// The salon puppy's moods: a happy jump after each finished task, then a sad idle while tasks remain
/// and a happy idle with praise once all six are done. Its states play on layer 1, from their start.
/// </summary>
public class PuppyPetSalon_Animations : UsableFunctions
{
    public enum PuppyFeeling { Happy = 0, Sad = 1 }

    /// <summary>The layer the mood states play on.</summary>
    public const int MoodLayer = 1;

    public static PuppyPetSalon_Animations? Instance
    {
        get => RunInstance<PuppyPetSalon_Animations>.Get() is { } p && Alive(p) ? p : null;
        private set => RunInstance<PuppyPetSalon_Animations>.Set(value);
    }

    public AnimationClip happyStepFinalAnimClip = null!, idleHappy = null!, idleSad = null!;
    public List<Button> categoryButtons = new();
    public Animator animator = null!;
    public int catBtnsInteractibles = 6;

    protected override void Awake()
    {
        Instance = this;
        animator = GetComponent<Animator>()!;
    }

    /// <summary>The happy jump, then the idle of the mood the tasks left.</summary>
    public void MakeHappy()
    {
        animator.Play(happyStepFinalAnimClip.name, MoodLayer, 0f);
        ExecuteMethodAfterSec(happyStepFinalAnimClip.length, VerifyAllTasks);
    }

    /// <summary>Sad while any task button can still be taken, happy when none can.</summary>
    public void VerifyAllTasks()
    {
        int usedUp = 0;
        foreach (var b in categoryButtons) if (!b.interactable) usedUp++;
        catBtnsInteractibles = 6 - usedUp;
        SetPuppyFeeling(catBtnsInteractibles > 0 ? PuppyFeeling.Sad : PuppyFeeling.Happy);
    }

    public void SetPuppyFeeling(PuppyFeeling puppyFeeling)
    {
        if (puppyFeeling == PuppyFeeling.Sad)
        {
            animator.Play(idleSad.name, MoodLayer, 0f);
            return;
        }
        animator.Play(idleHappy.name, MoodLayer, 0f);
        VoiceManager.instance?.PlayVoiceSound("GoodBoy");
    }
}

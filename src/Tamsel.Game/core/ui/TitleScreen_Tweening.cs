using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// The title screen's twinkling stars and bouncing title. At start each star fades its alpha to 1 and back
/// without end (yoyo, OutBack), each over its own random 0.5 to 1 s, and the character says "LetsPlay".
/// <see cref="ClickOnTitle"/> (bound to the title's button) stops the title's running bounce where it is and
/// bounces it to 1.2 in 0.4 s, then back to 1 in 0.6 s, both OutBounce.
/// </summary>
public class TitleScreen_Tweening : UsableFunctions
{
    public List<Image> stars = new();
    /// <summary>The duration drawn for the last star.</summary>
    public float time = 1f;

    private Action? _bounceBack;

    protected override void Start()
    {
        for (int i = 0; i < stars.Count; i++)
        {
            time = GameRandom.Range(0.5f, 1f);
            stars[i].FadeTo(1f, time).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }
        VoiceManager.GetInstace()?.PlayVoiceSound("LetsPlay");
    }

    /// <summary>Restarts the title's bounce from its current scale.</summary>
    public void ClickOnTitle()
    {
        Tweens.Kill(transform);
        transform.ScaleTo(1.2f, 0.4f).SetEase(Ease.OutBounce).OnComplete(_bounceBack ??= BounceBack);
    }

    private void BounceBack() => transform.ScaleTo(1f, 0.6f).SetEase(Ease.OutBounce);
}

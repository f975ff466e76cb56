using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.PopIt;

/// <summary>
/// The counter on each row and goal shape: it counts the bubbles still to pop and pays out when the
/// count is set to exactly 0 (a row: 8 points, "Good job!", +0.1 bar; a goal shape: 30 points,
/// "Amazing!", +0.2 bar), never in the free mode. A row whose bubbles were swapped for fresh ones
/// before a goal shape can count on below 0, and then pays nothing more.
/// </summary>
public class CompletedShape : Component
{
    public const int RowPoints = 8, ShapePoints = 30;
    public const float RowRefill = 0.1f, ShapeRefill = 0.2f;
    /// <summary>The praise banners' state.</summary>
    public const string ShowText = "ShowText";

    public int defaultPopsNeeded;
    public int PopsNeeeded;
    public bool isShape;
    public string[] voice = { "Amazing", "Nice", "Nice2", "Wow" };

    private bool _started;

    public int popsNeeded
    {
        get => PopsNeeeded;
        set
        {
            PopsNeeeded = value;
            if (value == 0 && _started) PayOut();
        }
    }

    protected override void Start()
    {
        _started = true;
        PopsNeeeded = defaultPopsNeeded;
    }

    private void PayOut()
    {
        var game = GameManagerBubbleWrap.instance;
        if (game is null || game.isothermode) return;
        int points = isShape ? ShapePoints : RowPoints;
        game.score += points;
        var banner = isShape ? game.ImageAmazing : game.ImageGoodJob;
        if (banner != null) banner.Play(ShowText, 0, 0f);
        if (!isShape) PlayVoice();
        game.lvlSliderProgress += isShape ? ShapeRefill : RowRefill;
        updateSlid(points);
        if (isShape) PlayVoice();
    }

    private void PlayVoice()
    {
        if (voice.Length == 0) return;
        VoiceManager.GetInstace()?.PlayVoiceSound(voice[GameRandom.Range(0, voice.Length)]);
    }

    /// <summary>Moves the goal icons by <paramref name="multiplicator"/> points for the current score and writes both score texts.</summary>
    public void updateSlid(int multiplicator)
    {
        var game = GameManagerBubbleWrap.instance;
        if (game is null) return;
        game.sliderGoals?.UpdatePositions(game.score, multiplicator);
        game.ShowScore();
    }
}

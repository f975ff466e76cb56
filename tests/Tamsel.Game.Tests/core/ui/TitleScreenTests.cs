/*
 * Drives the title screen's two animations on a headless clock of 60 frames a second: the stars'
 * endless change of alpha, and the title's bounce when clicked. Title builds the screen, and each
 * test then steps frames and reads alpha or scale at chosen moments. The counts of frames follow
 * the lengths of the tweens, so changing a length means changing the counts.
 */
using System.Numerics;
using Tamsel.Core.UI;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.UI;

public class TitleScreenTests
{
    private static TitleScreen_Tweening Title(int stars)
    {
        TitleScreen_Tweening title = null!;
        // The builder fills the captured variable while Instantiate runs, so title is null until
        // that call returns. The stars join the list inside the builder, before the first frame.
        new Prefab("Title", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            title = UiBuilder.Rect(canvas.transform, "Title", Vector2.Zero, new Vector2(600, 200)).gameObject.AddComponent<TitleScreen_Tweening>();
            for (int i = 0; i < stars; i++)
            {
                var star = UiBuilder.Image(canvas.transform, "Star" + i, new Vector2(i * 50, 300), new Vector2(40, 40), Color.white.WithAlpha(0.2f));
                title.stars.Add(star);
            }
            return canvas.gameObject;
        }).Instantiate();
        return title;
    }

    [Fact]
    public void Stars_TwinkleWithoutEnd_EachOverItsOwnRandomTime()
    {
        using var h = new HeadlessHost(nameof(Stars_TwinkleWithoutEnd_EachOverItsOwnRandomTime));
        var title = Title(3);
        h.Frame();
        Assert.InRange(title.time, 0.5f, 1f);
        h.RunSeconds(10f);
        Assert.All(title.stars, s => Assert.True(Tweens.IsTweening(s)));
        float lowest = 1f, highest = 0f;
        // Two seconds of frames, sampled one by one, since a single reading could fall anywhere
        // between the faint and the bright end.
        for (int i = 0; i < 120; i++)
        {
            h.Frame();
            lowest = MathF.Min(lowest, title.stars[0].color.a);
            highest = MathF.Max(highest, title.stars[0].color.a);
        }
        Assert.True(highest > 0.9f && lowest < 0.4f, $"alpha ran {lowest}..{highest}");
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    [Fact]
    public void ClickOnTitle_BouncesTo1Point2ThenBack_AndASecondClickRestartsFromTheCurrentScale()
    {
        using var h = new HeadlessHost(nameof(ClickOnTitle_BouncesTo1Point2ThenBack_AndASecondClickRestartsFromTheCurrentScale));
        var title = Title(0);
        h.Frame();
        title.ClickOnTitle();
        h.Frames(24); // 0.4 s
        Assert.Equal(1.2f, title.transform.localScale.X, 4);
        // A tenth of a second into the way back, so the scale lies strictly between 1 and 1.2 and
        // shows whether the second click jumps.
        h.Frames(6);
        float midway = title.transform.localScale.X;
        Assert.InRange(midway, 1.0001f, 1.1999f);

        title.ClickOnTitle();
        Assert.Equal(midway, title.transform.localScale.X); // stopped where it was, not completed
        h.Frame();
        Assert.InRange(title.transform.localScale.X, midway - 0.05f, 1.2f);
        h.Frames(23);
        Assert.Equal(1.2f, title.transform.localScale.X, 4);
        // Long enough for the way back to finish; the scale must then be exactly one and the tween
        // gone.
        h.RunSeconds(0.65f);
        Assert.Equal(Vector3.One, title.transform.localScale);
        Assert.False(Tweens.IsTweening(title.transform));
    }
}

/*
 * Checks the easing curves as pure functions of a progress value, and the parser that turns text
 * into an Ease. Sample points pin the shape of single curves, while a sweep over the whole enum
 * holds each one to the same end values. No host or frame is needed, because Easing keeps to its
 * arguments here.
 */
namespace Tamsel.Engine.Tests.Tweens;

// Inside this namespace the bare name would mean the test folder, not the engine's entry class.
using Tweens = Tamsel.Engine.Tweens;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    public void CurvePoints(Ease ease, float t, float expected)
    {
        // Compared to four decimals. OutBounce at 0.2 is still in its first arc, 7.5625 * 0.2 *
        // 0.2 = 0.3025, and InBounce at 0.5 is the mirror of OutBounce, 1 - 0.765625 = 0.234375.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    /// <summary>
    /// Read from the enum itself, so a newly added ease is tested without an edit here. Unset is
    /// among the values.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOneExactly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Past the ends (a playhead snapped by float error) the curve holds its end values.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.01f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.01f));
        // Near the ends the curves are continuous: no jump onto the end values.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        // The margin has to leave room for steep curves: OutCirc at 0.001 is already sqrt(1 -
        // 0.999 * 0.999), about 0.045.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    [Fact]
    public void UnsetMeansTheOneDefault()
    {
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        Assert.Equal(default, Ease.Unset);
        // Any progress off the ends would do; at 0 or 1 all curves agree and the comparison would
        // prove nothing.
        Assert.Equal(Easing.Evaluate(Tweens.DefaultEase, 0.37f), Easing.Evaluate(Ease.Unset, 0.37f));
    }

    [Theory]
    [InlineData("OutBack", Ease.OutBack)]
    [InlineData("outbounce", Ease.OutBounce)]
    [InlineData(" InOutSine ", Ease.InOutSine)]
    [InlineData("Ease.Linear", Ease.Linear)]
    public void ParsesNames(string name, Ease expected) => Assert.Equal(expected, Easing.Parse(name));

    /// <summary>
    /// "3" must fail although the framework's own enum parsing accepts numerals, so Parse can't
    /// simply hand the text on to it.
    /// </summary>
    [Theory]
    [InlineData("Wobble")]
    [InlineData("3")]
    [InlineData("")]
    public void UnknownNameIsAFormatErrorThatNamesIt(string name)
    {
        var e = Assert.Throws<FormatException>(() => Easing.Parse(name));
        Assert.Contains($"'{name}'", e.Message);
        Assert.False(Easing.TryParse(name, out _));
    }
}

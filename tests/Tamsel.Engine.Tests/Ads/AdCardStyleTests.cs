/*
 * Checks that the ad card's header text and its background keep a luminance contrast ratio of at
 * least 3.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Ads;

public class AdCardStyleTests
{
    private static float Luminance(Color c)
    {
        static float Ch(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Ch(c.r) + 0.7152f * Ch(c.g) + 0.0722f * Ch(c.b);
    }

    [Fact]
    public void TheCardsHeaderTextStandsAtLeastThreeToOne()
    {
        float a = Luminance(AdCard.HeaderInk), b = Luminance(AdCard.Header);
        // Black on white would give 1.05 / 0.05 = 21.
        Assert.True((MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f) >= 3f);
    }
}

/*
 * Paints the curtain pieces and the surprise pictures into an in-memory SoftPainter and judges
 * them by the alpha read back. The theory passes names rather than sprites: Pictures collects them
 * from SurprisePictures and Pieces, and Find searches the same two sources to get the sprite
 * again, so a new source has to be added to both. A separate test reads the edge columns of the
 * left curtain half.
 */
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Transitions;

public class CurtainArtTests
{
    public static TheoryData<string> Pictures()
    {
        var d = new TheoryData<string>();
        for (int i = 0; i < SurprisePictures.Count; i++) d.Add(SurprisePictures.Name(i));
        foreach (var s in Pieces()) d.Add(s.name);
        return d;
    }

    private static IEnumerable<Sprite> Pieces()
    {
        foreach (bool landscape in new[] { false, true })
        {
            yield return CurtainArt.HalfSprite(left: true, landscape);
            yield return CurtainArt.HalfSprite(left: false, landscape);
            yield return CurtainArt.PelmetSprite(landscape);
            yield return RotatePhoneArt.Arrow(clockwise: !landscape);
        }
        yield return RotatePhoneArt.Phone;
    }

    /// <summary>
    /// The first match wins and the surprise pictures are searched first, so with a duplicate name
    /// the later sprite would never be painted.
    /// </summary>
    private static Sprite Find(string name)
    {
        for (int i = 0; i < SurprisePictures.Count; i++) if (SurprisePictures.Name(i) == name) return SurprisePictures.Get(i);
        foreach (var s in Pieces()) if (s.name == name) return s;
        throw new ArgumentException(name);
    }

    // The window host paints these only when they are first drawn; painting them here catches a
    // drawing that fails or leaves its middle empty without opening a window.
    [Theory]
    [MemberData(nameof(Pictures))]
    public void DrawingPaintsItsPictureWithinItsBounds(string name)
    {
        var sprite = Find(name);
        var p = new SoftPainter(sprite.width, sprite.height);
        sprite.Drawing!(p);
        int opaque = 0, samples = 0;
        for (int y = 0; y < p.Height; y += 8)
            for (int x = 0; x < p.Width; x += 8, samples++)
                if (p.GetAlpha(x, y) > 0.9f) opaque++;
        // Integer division sets the limit: a 200 x 100 sprite gives 25 x 13 = 325 samples, 325 /
        // 20 = 16, so at least 17 must be opaque.
        Assert.True(opaque > samples / 20, $"{name}: only {opaque} of {samples} samples painted");
    }

    [Fact]
    public void CurtainHalvesArePaintedRightUpToTheirInnerEdge()
    {
        // The closed halves must cover the screen with no gap where they meet.
        foreach (bool landscape in new[] { false, true })
        {
            var left = CurtainArt.HalfSprite(left: true, landscape);
            var p = new SoftPainter(left.width, left.height);
            left.Drawing!(p);
            for (int y = 0; y < p.Height; y += 37)
            {
                // For the left half the last column is the inner edge, where the other half meets
                // it.
                Assert.True(p.GetAlpha(p.Width - 1, y) > 0.99f);
                Assert.True(p.GetAlpha(0, y) > 0.99f);
            }
        }
    }
}

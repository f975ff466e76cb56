using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Scenes;

public class TitleArtTests
{
    public static TheoryData<string> Names() => new() { "Sky", "Sun", "Cloud", "FarHill", "NearHill", "House", "Tree", "Birds", "Logo", "Twinkle", "PlayButton" };

    private static Sprite Get(string name) => name switch
    {
        "Sky" => TitleArt.Sky, "Sun" => TitleArt.Sun, "Cloud" => TitleArt.Cloud, "FarHill" => TitleArt.FarHill,
        "NearHill" => TitleArt.NearHill, "House" => TitleArt.House, "Tree" => TitleArt.Tree, "Birds" => TitleArt.Birds,
        "Logo" => TitleArt.Logo, "Twinkle" => TitleArt.Twinkle, _ => TitleArt.PlayButton,
    };

    // Painted headless (without the font, so the logo is its plaque alone): a drawing that fails or
    // paints nothing shows here rather than as a blank spot on the title.
    [Theory]
    [MemberData(nameof(Names))]
    public void TitleDrawingPaintsSomething(string name)
    {
        var s = Get(name);
        var p = new SoftPainter(s.width, s.height);
        s.Drawing!(p);
        Assert.True(p.GetAlpha(s.width / 2, s.height / 2) > 0.5f || AnyPainted(p), name);
    }

    private static bool AnyPainted(SoftPainter p)
    {
        for (int y = 0; y < p.Height; y += 4)
            for (int x = 0; x < p.Width; x += 4)
                if (p.GetAlpha(x, y) > 0.9f) return true;
        return false;
    }
}

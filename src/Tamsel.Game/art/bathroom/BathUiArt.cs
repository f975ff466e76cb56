using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Bathroom;

/// <summary>The progress bar of the bathroom steps, in the house interface's style: a cream pill with a soft outline, a bubbly blue fill and a sparkling toothbrush badge at its left end.</summary>
public static class BathUiArt
{
    public const int BarW = 660, BarH = 120;

    private static Sprite? _frame, _fill;

    public static Sprite BarFrame => _frame ??= new Sprite("bath.barframe", BarW, BarH, p =>
    {
        p.SoftShadow(new Vector2(BarW / 2f, BarH - 10), new Vector2(BarW / 2f - 40, 10));
        p.OutlinedRoundedRect(new Vector2(8, 8), new Vector2(BarW - 16, BarH - 24), (BarH - 24) / 2f, Palette.Cream, 8);
        p.RoundedRect(new Vector2(34, 30), new Vector2(BarW - 68, BarH - 68), (BarH - 68) / 2f, Palette.Shade(Palette.Cream, 0.12f));
    });

    public static Sprite BarFill => _fill ??= new Sprite("bath.barfill", BarW, BarH, p =>
    {
        float h = BarH - 68;
        p.RoundedRect(new Vector2(34, 30), new Vector2(BarW - 68, h), h / 2f, Palette.SkyDeep);
        p.RoundedRect(new Vector2(44, 34), new Vector2(BarW - 88, h * 0.35f), h * 0.17f, Palette.White.WithAlpha(0.45f));
        for (int i = 0; i < 9; i++) p.Circle(new Vector2(80 + i * 62, 30 + h * 0.62f), 7 + (i % 3) * 2, Palette.White.WithAlpha(0.55f));
    });
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>Where text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A line (or lines) of text in the game's one font, placed in its rect by <see cref="alignment"/>.</summary>
public class Text : Graphic
{
    private string _text = "";

    public string text { get => _text; set => _text = value ?? ""; }
    /// <summary>Height of a line in canvas pixels.</summary>
    public int fontSize { get; set; } = 40;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public override void DrawUi(IDrawContext ctx, float parentAlpha)
    {
        if (_text.Length == 0 || transform is not RectTransform rt) return;
        var c = DrawColor(parentAlpha);
        if (c.a <= 0f) return;
        ctx.Text(_text, Canvas.drawMatrix, rt.rect, fontSize, c, AlignOf(alignment));
    }

    /// <summary>The anchor as x and y fractions of the box, (0, 0) lower-left.</summary>
    public static Vector2 AlignOf(TextAnchor a)
    {
        int i = (int)a;
        return new Vector2((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
    }
}

using System.Numerics;

namespace Tamsel.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }

/// <summary>
/// A sprite (or, with none, a flat rounded rect of <see cref="color"/>) stretched over its rect.
/// Filled images show the part that <see cref="fillAmount"/> leaves, cut by <see cref="fillMethod"/> from
/// <see cref="fillOrigin"/> (horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: the
/// starting edge, handed to the drawing context as it is). Sliced and tiled draw like simple.
/// </summary>
public class Image : Graphic, IHasFill
{
    private float _fillAmount = 1f;

    /// <summary>Plain white, for filled images without a sprite (radial cuts need a picture).</summary>
    private static readonly Sprite WhiteSprite = new("ui.white", 8, 8, static p => p.RoundedRect(Vector2.Zero, new Vector2(8, 8), 0f, Color.white));

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public int fillOrigin { get; set; }
    /// <summary>From 0 (nothing shown) to 1 (all); values outside are clamped.</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's proportions, centred in the rect.</summary>
    public bool preserveAspect { get; set; }
    /// <summary>Corner radius in canvas pixels of the flat rect drawn when there is no sprite.</summary>
    public float cornerRadius { get; set; }

    public override void SetNativeSize()
    {
        if (sprite is null || transform is not RectTransform rt) return;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, sprite.width);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, sprite.height);
    }

    public override void DrawUi(IDrawContext ctx, float parentAlpha)
    {
        if (transform is not RectTransform rt) return;
        var c = DrawColor(parentAlpha);
        if (c.a <= 0f) return;
        var m = Canvas.drawMatrix;
        var r = rt.rect;
        if (preserveAspect && sprite is { width: > 0, height: > 0 }) r = FitAspect(r, sprite.width / (float)sprite.height);

        if (type == ImageType.Filled && _fillAmount < 1f)
        {
            if (_fillAmount <= 0f) return;
            if (sprite is null && fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
            {
                ctx.Rect(m, LinearPart(r), c, cornerRadius);
                return;
            }
            ctx.FilledSprite(sprite ?? WhiteSprite, m, r, c, fillMethod, fillOrigin, _fillAmount, fillClockwise);
            return;
        }
        if (sprite is not null) ctx.Sprite(sprite, m, r, c);
        else ctx.Rect(m, r, c, cornerRadius);
    }

    /// <summary>The part of the rect a horizontal or vertical fill leaves.</summary>
    private RectF LinearPart(RectF r)
    {
        float a = _fillAmount;
        if (fillMethod == FillMethod.Horizontal)
            return fillOrigin == 1 ? new RectF(r.xMax - r.width * a, r.y, r.width * a, r.height) : r with { width = r.width * a };
        return fillOrigin == 1 ? new RectF(r.x, r.yMax - r.height * a, r.width, r.height * a) : r with { height = r.height * a };
    }

    private static RectF FitAspect(RectF r, float aspect)
    {
        if (r.height <= 0f || r.width <= 0f) return r;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new RectF(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new RectF(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// Shows a particle system of the same object inside the interface: the canvas draws its live particles at
/// this object's place in the widget tree (after the widgets before it, under those after it), in the
/// object's local units, which below a canvas are canvas pixels, so sizes and speeds are set in pixels.
/// The system itself simulates as usual. It also stays a world drawable; under a screen-overlay canvas its
/// world position is in pixels, far outside the camera's view, so it is not seen twice.
/// </summary>
public sealed class UiParticles : Component, ICanvasDrawable
{
    /// <summary>The system drawn; the one on this object when left unset.</summary>
    public ParticleSystem? system;

    private readonly CanvasSpace _space = new();

    protected override void Awake() => system ??= GetComponent<ParticleSystem>();

    public void DrawUi(IDrawContext ctx, float parentAlpha)
    {
        var ps = system;
        if (ps is null || !ps.Visible) return;
        // The system draws through its object's local-to-world matrix; undo that and go to canvas pixels.
        _space.Begin(ctx, transform.worldToLocalMatrix * Canvas.drawMatrix, parentAlpha);
        ps.DrawWorld(_space);
        _space.End();
    }

    /// <summary>Passes drawing on with every matrix carried from world space into canvas pixels.</summary>
    private sealed class CanvasSpace : IDrawContext
    {
        private IDrawContext _inner = NullDrawContext.Instance;
        private Matrix3x2 _toCanvas;
        private float _alpha;

        public void Begin(IDrawContext inner, Matrix3x2 toCanvas, float alpha)
        {
            _inner = inner;
            _toCanvas = toCanvas;
            _alpha = alpha;
        }

        public void End() => _inner = NullDrawContext.Instance;

        private Color Fade(Color c) => c with { a = c.a * _alpha };

        public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint)
            => _inner.Sprite(sprite, transform * _toCanvas, rect, Fade(tint));

        public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise)
            => _inner.FilledSprite(sprite, transform * _toCanvas, rect, Fade(tint), method, origin, amount, clockwise);

        public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f)
            => _inner.Rect(transform * _toCanvas, rect, Fade(color), cornerRadius);

        public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color)
            => _inner.Circle(transform * _toCanvas, centre, radius, Fade(color));

        public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align)
            => _inner.Text(text, transform * _toCanvas, box, fontSize, Fade(color), align);

        public void PushClip(in Matrix3x2 transform, RectF rect) => _inner.PushClip(transform * _toCanvas, rect);
        public void PopClip() => _inner.PopClip();
    }
}

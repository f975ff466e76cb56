/*
 * Lets tests read back what was drawn: sprites and circles are appended to lists in drawing order,
 * and the other calls leave no trace.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Particles;

/// <summary>Keeps the centre of every dot and the size and tint of every sprite drawn.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public readonly List<Vector2> Centres = new();
    public readonly List<(float size, Color tint)> Sprites = new();

    public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint)
    {
        Centres.Add(transform.Translation);
        // (M11, M12) is the transformed x axis, so its length is the horizontal scale whatever the
        // rotation: a scale of 1 turned by 90 degrees gives (0, 1), still 1.
        Sprites.Add((new Vector2(transform.M11, transform.M12).Length(), tint));
    }

    public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) => Centres.Add(Vector2.Transform(centre, transform));
    public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise) { }
    public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f) { }
    public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) { }
    public void PushClip(in Matrix3x2 transform, RectF rect) { }
    public void PopClip() { }
}

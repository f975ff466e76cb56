/*
 * Builds short parent chains in a headless host, reads a leaf's world position, changes something
 * above it and reads again. The first read matters: it leaves a computed result that the later
 * change has to overturn. Near does the comparing, and the expected values in the first test build
 * on one another, so its steps can't be reordered.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Objects;

/// <summary>World matrices are kept between changes: every kind of change must show at once in a child read before it.</summary>
public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void AChildReadBeforeAnAncestorChangesSeesEveryChange()
    {
        using var h = new HeadlessHost(nameof(AChildReadBeforeAnAncestorChangesSeesEveryChange));
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid", root).transform;
        var leaf = new GameObject("leaf", mid).transform;
        leaf.localPosition = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 0), leaf.position);

        root.localPosition = new Vector3(10, 0, 0);
        Near(new Vector3(11, 0, 0), leaf.position);
        // The scale doubles the leaf's offset of 1, so x is 10 + 2 = 12.
        mid.localScale = new Vector3(2, 2, 1);
        Near(new Vector3(12, 0, 0), leaf.position);
        mid.localRotation = 90f;
        Near(new Vector3(10, 2, 0), leaf.position);
        // Rotate adds to the 90 degrees already set; at 180 the offset of 2 points left, so x is
        // 10 - 2 = 8.
        mid.Rotate(90f);
        Near(new Vector3(8, 0, 0), leaf.position);

        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(0, 5, 0);
        leaf.SetParent(other, worldPositionStays: false);
        Near(new Vector3(1, 5, 0), leaf.position);
        leaf.SetParent(null, worldPositionStays: true);
        Near(new Vector3(1, 5, 0), leaf.position);
        other.localPosition = Vector3.Zero; // no longer its parent
        Near(new Vector3(1, 5, 0), leaf.position);
    }

    [Fact]
    public void ASpriteUnderAnInterfaceRectFollowsTheRectsParentSize()
    {
        using var h = new HeadlessHost(nameof(ASpriteUnderAnInterfaceRectFollowsTheRectsParentSize));
        var canvas = (RectTransform)new GameObject("canvas", rect: true).transform;
        canvas.sizeDelta = new Vector2(100, 100);
        var panel = (RectTransform)new GameObject("panel", canvas, rect: true).transform;
        // Anchored to its parent's corner, the panel shifts when the canvas widens from 100 to
        // 300, although its own fields stay the same.
        panel.anchorMin = panel.anchorMax = new Vector2(1, 1);
        var leaf = new GameObject("leaf", panel).transform;
        var before = leaf.position;
        canvas.sizeDelta = new Vector2(300, 100);
        Assert.NotEqual(before.X, leaf.position.X);
    }
}

using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>The kiss's interface: the pink backdrop and the flying lips, whose parent's child 1 is where they fly to.</summary>
public sealed record KissOverlay(Canvas canvas, Image bgRoz, Image lips);

/// <summary>
/// Builds the kiss's interface on a canvas of its own in camera mode, so the lips can start at the
/// mouth's world position and still draw over everything. The backdrop starts hidden and clear, the
/// lips clear; <see cref="TamselController.KissAnimation"/> brings them in.
/// </summary>
public static class KissOverlayBuilder
{
    /// <summary>Drawn over the house's interface canvases.</summary>
    public const int SortingOrder = 40;

    public static KissOverlay Build()
    {
        var canvas = UiBuilder.Canvas("KissCanvas", SortingOrder, RenderMode.ScreenSpaceCamera);
        var t = canvas.transform;
        // A glow around the character, clear over her: she stays bright during her own moment.
        var bg = UiBuilder.Image(t, "bgRoz", Vector2.Zero, Vector2.Zero, Palette.Bubblegum.WithAlpha(0f), KissGlowArt.Glow);
        UiBuilder.Fill(bg.rectTransform);
        bg.cornerRadius = 0;
        bg.raycastTarget = false;
        bg.gameObject.SetActive(false);

        var flight = UiBuilder.Rect(t, "LipsFlight", Vector2.Zero, new Vector2(10f, 10f));
        var lips = UiBuilder.Image(flight, "lips", Vector2.Zero, new Vector2(256f, 160f), Palette.White.WithAlpha(0f), EffectSprites.Lips);
        lips.raycastTarget = false;
        // Child 1 of the lips' parent: where they fly, high over the character.
        UiBuilder.Rect(flight, "LipsTarget", new Vector2(60f, 520f), new Vector2(10f, 10f));
        return new KissOverlay(canvas, bg, lips);
    }
}

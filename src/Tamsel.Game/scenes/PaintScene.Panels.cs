/*
 * Builds the four tool panels below the screen's bottom edge and registers them with the coloring
 * manager, which gets every swatch and sticker tap. BuildPanels makes the trays in the order of
 * the tool tabs, fills the first three through Swatches_ and the last through Stickers, then adds
 * the swatches to the manager's theme list. Both fillers divide a tray into equal slots by
 * anchors, so buttons follow the tray's width, and both call AddMarkAndGloss for the overlays. The
 * manager's themes must be set beforehand, since the first theme supplies the starting colours.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;

namespace Tamsel.Scenes;

// The four tool panels along the bottom edge: pencil, marker and bucket swatches, and the stickers.
public static partial class PaintScene
{
    private static void BuildPanels(Transform root, ColoringBookManager m)
    {
        var palette = m.themes.colors[0].color;
        var bySwatch = new List<Image>[3];
        for (int p = 0; p < 4; p++)
        {
            var panel = UiBuilder.Image(root, "Panel" + p, Vector2.Zero, new Vector2(0, PanelHeight), Color.white, ColoringUiArt.Tray);
            var rt = panel.rectTransform;
            // Equal top and bottom anchors make sizeDelta.Y the real height, while the width
            // stretches over 66% of the root. On a canvas 1080 high the anchor is 214 above the
            // bottom edge, and the offset of -475 puts the panel 261 below it, out of sight.
            float a = (PanelHeight + 24f) / 1080f;
            rt.anchorMin = new Vector2(0.17f, a);
            rt.anchorMax = new Vector2(0.83f, a);
            rt.sizeDelta = new Vector2(0f, PanelHeight);
            rt.anchoredPosition = new Vector2(0f, -2.5f * PanelHeight);
            panel.gameObject.AddComponent<ButtonScript>();
            m.PanelColors.Add(rt);
            if (p < 3) bySwatch[p] = Swatches_(rt, p, palette, m);
            else Stickers(rt, m);
        }
        // The bucket panel's swatches come first: their height is the panel's.
        m.themes.spList.AddRange(bySwatch[2]);
        // The order added is bucket, pencil, marker, eight each: pencil swatch 2 is entry 10 of
        // this run and marker swatch 2 is entry 18.
        m.themes.spList.AddRange(bySwatch[0]);
        m.themes.spList.AddRange(bySwatch[1]);
    }

    private static List<Image> Swatches_(RectTransform panel, int p, List<Color> palette, ColoringBookManager m)
    {
        var list = new List<Image>(Swatches);
        for (int i = 0; i < Swatches; i++)
        {
            // Colours repeat when the palette has fewer than eight: with five, swatch 5 takes
            // colour 0 again. An empty palette would fail on the remainder by zero.
            var img = UiBuilder.Image(panel, "Swatch" + i, Vector2.Zero, Vector2.Zero, palette[i % palette.Count], ColoringUiArt.Swatch);
            img.preserveAspect = true;
            var rt = img.rectTransform;
            // Each slot is an eighth of the panel, with 6% of it left free on either side: swatch
            // 0 spans 0.0075 to 0.1175 of the width.
            float x0 = (i + 0.06f) / Swatches, x1 = (i + 0.94f) / Swatches;
            if (p == 2)
            {
                // Fixed size, centred in its slot: the size every panel takes.
                rt.anchorMin = new Vector2(x0, 0.5f);
                rt.anchorMax = new Vector2(x1, 0.5f);
                rt.sizeDelta = new Vector2(0f, PanelHeight);
            }
            else
            {
                // Here the height comes from the anchors instead: 66% of the panel's 190, about
                // 125, set slightly above the middle.
                rt.anchorMin = new Vector2(x0, 0.22f);
                rt.anchorMax = new Vector2(x1, 0.88f);
                rt.sizeDelta = Vector2.Zero;
            }
            AddMarkAndGloss(img.transform, ColoringUiArt.SwatchGloss);
            var bs = img.gameObject.AddComponent<ButtonScript>();
            bs.useAnimationClick = true;
            // The button is declared inside the loop, so each listener keeps its own and the
            // manager can tell which swatch was tapped.
            bs.myOwnEvent.AddPersistentListener(() =>
            {
                ColoringScenes.Click();
                m.OnBrushButtonClicked(bs);
            });
            list.Add(img);
        }
        return list;
    }

    private static void Stickers(RectTransform panel, ColoringBookManager m)
    {
        int n = ColoringStickers.Count;
        for (int i = 0; i < n; i++)
        {
            var img = UiBuilder.Image(panel, "Sticker" + i, Vector2.Zero, Vector2.Zero, Color.white, ColoringStickers.Sprite(i));
            img.preserveAspect = true;
            var rt = img.rectTransform;
            // Slots depend on the sticker count, so adding stickers narrows them all. With six,
            // sticker 0 spans about 0.013 to 0.153 of the width.
            rt.anchorMin = new Vector2((i + 0.08f) / n, 0.08f);
            rt.anchorMax = new Vector2((i + 0.92f) / n, 0.92f);
            rt.sizeDelta = Vector2.Zero;
            AddMarkAndGloss(img.transform, null);
            var bs = img.gameObject.AddComponent<ButtonScript>();
            bs.useAnimationClick = true;
            bs.myOwnEvent.AddPersistentListener(() =>
            {
                ColoringScenes.Click();
                m.OnStickerButtonClicked(bs);
            });
        }
    }

    /// <summary>The selection mark first (hidden), then the gloss, both over the button and not hit-testable.</summary>
    private static void AddMarkAndGloss(Transform button, Sprite? gloss)
    {
        var mark = UiBuilder.Image(button, "Mark", Vector2.Zero, Vector2.Zero, Color.white, ColoringUiArt.SelectionRing);
        UiBuilder.Fill(mark.rectTransform, -8f);
        mark.preserveAspect = true;
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        // Sticker buttons pass no gloss and end up with the mark as their one overlay.
        if (gloss is null) return;
        var g = UiBuilder.Image(button, "Gloss", Vector2.Zero, Vector2.Zero, Color.white, gloss);
        UiBuilder.Fill(g.rectTransform);
        g.preserveAspect = true;
        g.raycastTarget = false;
    }
}

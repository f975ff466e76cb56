using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The pieces every minigame screen is built from: the round badge button that clicks when pressed,
/// the dimmed full-screen layer that keeps touches off the game behind a panel, and the titled card
/// popup over it.
/// </summary>
public static class MinigamePanels
{
    private static readonly Color Ink = Palette.Outline;

    /// <summary>The button click every minigame plays.</summary>
    public static void Click() => Audio.Manager.AudioManager.Instance?.PlaySfxFromButton("Play");

    /// <summary>A round badge button of <paramref name="size"/> px that clicks, then does <paramref name="onClick"/> (none: a silent button).</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        if (onClick is not null) b.onClick.AddPersistentListener(() => { Click(); onClick(); });
        return b;
    }

    /// <summary>A "Dim" layer over the whole of <paramref name="panel"/>, square-cornered.</summary>
    public static Image Dim(Transform panel)
    {
        var dim = UiBuilder.Image(panel, "Dim", Vector2.Zero, Vector2.Zero, Color.black.WithAlpha(0.45f));
        UiBuilder.Fill(dim.rectTransform);
        dim.cornerRadius = 1f;
        return dim;
    }

    /// <summary>A full-screen panel named <paramref name="name"/> with its dim layer.</summary>
    public static RectTransform DimScreen(Transform parent, string name)
    {
        var screen = UiBuilder.Stretch(parent, name);
        Dim(screen);
        return screen;
    }

    /// <summary>
    /// The no-connection notice, as the house shows it: the one picture (<see cref="PanelArt.NoConnection"/>),
    /// no words, alone over a dimmed screen that keeps taps off the game while it shows. Built hidden;
    /// <paramref name="lift"/> raises the picture from the middle of the screen.
    /// </summary>
    public static GameObject NoConnectionNotice(Transform root, float lift = 0f)
    {
        var notice = DimScreen(root, "ContainerNoInternet");
        var picture = UiBuilder.Image(notice, "Icon", new Vector2(0, lift), new Vector2(PanelArt.NoConnectionSize, PanelArt.NoConnectionSize), Color.white, PanelArt.NoConnection);
        picture.raycastTarget = false;
        picture.cornerRadius = 0;
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }

    /// <summary>A cream minigame pill of <paramref name="w"/> x <paramref name="h"/> that lets touches through, for a counter or a label.</summary>
    public static Image Pill(Transform parent, string name, Vector2 at, int w, int h)
    {
        var pill = UiBuilder.Image(parent, name, at, new Vector2(w, h), Color.white, MinigameButtonArt.Pill(w, h));
        pill.raycastTarget = false;
        return pill;
    }

    /// <summary>A dimmed screen with a <paramref name="w"/> x <paramref name="h"/> minigame card and its title.</summary>
    public static (RectTransform screen, RectTransform card) CardPopup(Transform root, string name, string title, int w, int h)
    {
        var screen = DimScreen(root, name);
        var card = UiBuilder.Image(screen, "Card", new Vector2(0, -40), new Vector2(w, h), Color.white, MinigameButtonArt.Card(w, h));
        UiBuilder.Text(card.transform, "Title", new Vector2(0, h / 2f - 150), new Vector2(w - 160, 100), title, 70, Ink);
        return (screen, card.rectTransform);
    }
}

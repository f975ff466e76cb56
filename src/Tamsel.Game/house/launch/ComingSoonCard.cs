using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House.Launch;

/// <summary>
/// The short, friendly card for a minigame that is not in this build yet: a sunny "Coming soon!" that
/// pops up over the screen the child is on and goes away by itself after <see cref="ShowSeconds"/>, or
/// at once when tapped. The child stays where it was; nothing else changes.
/// </summary>
public class ComingSoonCard : Component
{
    public const float ShowSeconds = 2f;
    public const string ObjectName = "ComingSoon";

    private float _left;

    public bool isShowing => gameObject.activeSelf;

    /// <summary>Pops the card up (again from the start when it already shows).</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        _left = ShowSeconds;
        transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) Hide();
    }

    /// <summary>Builds the hidden card under <paramref name="parent"/> (a canvas or a stretched group).</summary>
    public static ComingSoonCard Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, ObjectName);
        var card = root.gameObject.AddComponent<ComingSoonCard>();
        var panel = UiBuilder.Image(root, "Card", new Vector2(0, 60), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH * 0.8f), Color.white, HouseUiArt.Card);
        var close = panel.gameObject.AddComponent<Button>();
        close.targetGraphic = panel;
        close.onClick.AddListener(card.Hide);
        var sun = UiBuilder.Image(panel.transform, "Picture", new Vector2(0, 70), new Vector2(240, 240), Color.white, MapArt.ComingSoonPicture);
        sun.raycastTarget = false;
        var text = UiBuilder.Text(panel.transform, "Text", new Vector2(0, -150), new Vector2(700, 110), "Coming soon!", 76, Palette.Berry);
        text.raycastTarget = false;
        root.gameObject.SetActive(false);
        return card;
    }
}

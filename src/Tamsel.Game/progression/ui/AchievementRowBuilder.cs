/*
 * Builds one achievement row as a tree of widgets and leaves references to the changing ones in an
 * AchievementDetails component on the row's root. Build runs through Template, so a list can make
 * a row under the parent it chooses. The texts, icon and amounts set here are placeholders;
 * whoever fills the row goes through the component's fields instead of searching children by name.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// The row template of the achievement list: a cream card with the row's icon, title and text, a gauge
/// with "a/b" over it, and at the right the collect area (the collect button, and the candy reward
/// under it). A row not yet reached shows its button greyed and not pressable.
/// </summary>
public static class AchievementRowBuilder
{
    public const float RowHeight = 210f;
    public static readonly Color GaugeColour = Palette.Grass;
    public static readonly Color Muted = Color.Hex("#6E5F7A");

    public static readonly Prefab Template = new("AchievementRow", Build);

    private static GameObject Build(Transform? parent)
    {
        // Row art and rectangle share ProgressionArt.RowW, so the width is changed there, while
        // the height comes from RowHeight.
        var card = UiBuilder.Image(parent!, "AchievementRow", Vector2.Zero, new Vector2(ProgressionArt.RowW, RowHeight), Color.white, ProgressionArt.Row);
        card.raycastTarget = false;
        var d = card.gameObject.AddComponent<AchievementDetails>();
        var t = card.transform;

        d.icon = UiBuilder.Image(t, "Icon", new Vector2(-350, 8), new Vector2(150, 150), Color.white);
        d.icon.raycastTarget = false;
        d.categoryText = UiBuilder.Text(t, "Title", new Vector2(-60, 52), new Vector2(420, 60), "", 46, Palette.Outline, TextAnchor.MiddleLeft);
        d.descriptionText = UiBuilder.Text(t, "Description", new Vector2(-60, 2), new Vector2(420, 48), "", 34, Muted, TextAnchor.MiddleLeft);

        var back = UiBuilder.Image(t, "Gauge", new Vector2(-60, -54), new Vector2(420, 56), Color.white, ProgressionArt.BarBack);
        back.raycastTarget = false;
        // The fill has the same 420 by 56 size as its back and sits at its centre, so a horizontal
        // fill of 0.5 ends exactly halfway along the gauge.
        d.fillImg = UiBuilder.Image(back.transform, "Fill", Vector2.Zero, new Vector2(420, 56), GaugeColour, ProgressionArt.BarFill);
        d.fillImg.type = ImageType.Filled;
        d.fillImg.fillMethod = FillMethod.Horizontal;
        d.fillImg.fillOrigin = 0;
        d.fillImg.raycastTarget = false;
        d.xoutofy = UiBuilder.Text(back.transform, "Progress", new Vector2(0, 2), new Vector2(400, 50), "0/1", 34, Palette.Outline);

        var collect = UiBuilder.Rect(t, "CollectArea", new Vector2(300, 8), new Vector2(240, 190));
        var button = ProgressionHud.RoundButton(collect, "CollectButton", new Vector2(-30, 14), 150, ProgressionArt.CollectButton, null);
        // The colour set is read, changed and assigned back; the last assignment is what hands the
        // greyed look to the button.
        var colours = button.colors;
        colours.disabledColor = new Color(0.72f, 0.7f, 0.76f, 0.75f);
        button.colors = colours;
        d.cButton = button;
        var reward = UiBuilder.Image(collect, "Reward", new Vector2(-30, -74), new Vector2(150, 60), Palette.Sun);
        // Half of the 60 height, which rounds the ends into a pill; change both together.
        reward.cornerRadius = 30;
        reward.raycastTarget = false;
        var candy = UiBuilder.Image(reward.transform, "Candy", new Vector2(-44, 2), new Vector2(56, 56), Color.white, HouseUiArt.Candy);
        candy.raycastTarget = false;
        d.rewardAmount = UiBuilder.Text(reward.transform, "Amount", new Vector2(22, 2), new Vector2(90, 54), "0", 40, Palette.Outline);
        // Candy and amount are children of this object, so switching it hides the whole reward at
        // once.
        d.rewardBadge = reward.gameObject;
        return card.gameObject;
    }
}

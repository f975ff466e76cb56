using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// A small strip near the bottom of every scene, for the player's grown-up, while the preference store
/// cannot be written: progress is not being saved. It catches no touch, and goes as soon as the store
/// takes writes again. One lives for the whole run (the first save manager makes it).
/// </summary>
public class ProgressNotice : Component
{
    public const string ObjectName = "ProgressNotice";
    public const string Headline = "Progress is not being saved";
    public const string Detail = "Grown-ups: the game's data folder cannot be written right now";

    /// <summary>Reference pixels from the screen's bottom edge to the strip: clear of the house's bottom row of buttons.</summary>
    public const float BottomGap = 270f;

    public GameObject strip = null!;

    /// <summary>Makes the run's notice unless one lives.</summary>
    public static void Ensure()
    {
        if (RunInstance<ProgressNotice>.Get() is { } live && live != null) return;
        var canvas = UiBuilder.Canvas(ObjectName, sortingOrder: 5000);
        var notice = canvas.gameObject.AddComponent<ProgressNotice>();
        RunInstance<ProgressNotice>.Set(notice);
        DontDestroyOnLoad(canvas.gameObject);

        var img = UiBuilder.Image(canvas.transform, "Strip", Vector2.Zero, new Vector2(ProgressNoticeArt.W, ProgressNoticeArt.H), Color.white, ProgressNoticeArt.Strip);
        img.raycastTarget = false;
        var rt = img.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        // Above the room buttons along the bottom, over the floor, where nothing waits for a touch.
        rt.anchoredPosition = new Vector2(0, BottomGap + ProgressNoticeArt.H / 2f);
        float textX = 48, textW = ProgressNoticeArt.W - 200;
        UiBuilder.Text(img.transform, "Headline", new Vector2(textX, 29), new Vector2(textW, 46), Headline, 34, Palette.Outline);
        UiBuilder.Text(img.transform, "Detail", new Vector2(textX, -13), new Vector2(textW, 36), Detail, 22, Palette.Outline.WithAlpha(0.8f));
        notice.strip = img.gameObject;
        img.gameObject.SetActive(PlayerPrefs.WriteProblem is not null);
    }

    protected override void Update()
    {
        bool show = PlayerPrefs.WriteProblem is not null;
        if (strip.activeSelf != show) strip.SetActive(show);
    }
}

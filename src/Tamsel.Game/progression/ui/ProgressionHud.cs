using System.Numerics;
using Tamsel.Art;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The house's progression widgets on its interface canvas: the level wave in the level star, the
/// achievement notice at the right edge, the level-up popup, the login calendar and, hidden until the
/// phone hosts it, the calendar page with the daily tasks and the achievements. Built last, so its
/// popups lie over the rest of the interface.
/// </summary>
public static class ProgressionHud
{
    public static readonly Color Ink = Palette.Outline;
    /// <summary>Where the notice slides in: the right edge, under the waiting gift (which hangs under the need gauges).</summary>
    public static readonly Vector2 NoticeAt = new(415, 130);

    public static void Build(Transform root, HouseManager house)
    {
        BuildLevelWave(house);
        BuildNotice(root, house);
        LevelUpPopupBuilder.Build(root, house);
        LoginCalendarBuilder.Build(root, house);
        GiftPopupBuilder.Build(root, house);

        // The phone's pages, built and bound here; the phone moves them into its screen.
        var pages = UiBuilder.Stretch(root, "PhonePages");
        CalendarPageBuilder.Build(pages, house);
        pages.gameObject.SetActive(false);
    }

    private static void BuildLevelWave(HouseManager house)
    {
        if (house.gameLevelText?.transform.parent is not RectTransform star) return;
        if (star.gameObject.GetComponent<Image>() is { } back) back.sprite = ProgressionArt.LevelStarEmpty;
        var size = star.sizeDelta;
        var fill = UiBuilder.Image(star, "LevelWaveFill", Vector2.Zero, size, Color.white, ProgressionArt.LevelStarFill);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        fill.transform.SetSiblingIndex(0);
        var shine = UiBuilder.Image(star, "LevelStarShine", Vector2.Zero, size, Color.white, ProgressionArt.LevelStarShine);
        shine.raycastTarget = false;
        shine.transform.SetSiblingIndex(1);

        var wave = UiBuilder.Rect(star, "LevelWave", Vector2.Zero, Vector2.One);
        wave.localPosition = new Vector3(0f, -5f, 0f);
        wave.gameObject.AddComponent<LevelWave>().fill = fill;
        house.levelWaveObj = wave.gameObject;
    }

    /// <summary>The notice's container masks it; its first child is the notice, tucked 245 px to the right.</summary>
    private static void BuildNotice(Transform root, HouseManager house)
    {
        var mask = UiBuilder.Rect(root, "MaskForNotification", NoticeAt, new Vector2(250, 260));
        mask.gameObject.AddComponent<RectMask2D>();
        var notice = UiBuilder.Image(mask, "AchievementNotice", new Vector2(AchievementsManager.NoticeOut, 0), new Vector2(240, 240), Color.white, ProgressionArt.Notice);
        notice.raycastTarget = false;
        mask.gameObject.SetActive(false);
        house.MaskForNotification = mask.gameObject;
    }

    /// <summary>A sparkle emitter drawn in the interface: a slow twinkle (<paramref name="burst"/> false) or one burst.</summary>
    internal static ParticleSystem Sparkles(Transform parent, string name, Vector2 at, float radius, bool burst)
    {
        var go = UiBuilder.Rect(parent, name, at, new Vector2(10, 10)).gameObject;
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = true;
        main.loop = !burst;
        main.duration = burst ? 0.6f : 1.5f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(burst ? 0.6f : 0.9f, burst ? 1.1f : 1.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(burst ? 260f : 20f, burst ? 620f : 60f);
        main.startSize = new ParticleSystem.MinMaxCurve(26f, 54f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 45f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Lemon);
        main.maxParticles = 40;
        ps.emission.rateOverTime = burst ? 0f : 10f;
        if (burst) ps.emission.SetBursts(new ParticleSystem.Burst(0f, 30));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = radius;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.2f), (0.25f, 1f), (1f, 0f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (0.7f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = HouseUiArt.Sparkle;
        go.AddComponent<UiParticles>();
        return ps;
    }

    /// <summary>A see-through dark layer over the whole screen that keeps taps from what lies below.</summary>
    internal static void Dim(Transform popup, float alpha = 0.5f)
    {
        var dim = UiBuilder.Image(popup, "Dim", Vector2.Zero, Vector2.Zero, Color.black.WithAlpha(alpha));
        UiBuilder.Fill(dim.rectTransform);
        dim.cornerRadius = 1f;
    }

    /// <summary>A big round picture button; the engine's press shrink and no tint.</summary>
    internal static Button RoundButton(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        return b;
    }

    internal static void Click()
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio != null) audio.PlaySfxFromButton("Play");
    }
}

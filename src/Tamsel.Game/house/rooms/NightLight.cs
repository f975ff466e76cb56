using Tamsel.Engine;

namespace Tamsel.House.Rooms;

/// <summary>
/// The bedroom's light at night, led by the night shade: as the shade darkens, the lamp's glow comes
/// up over it and the curtains and their rod (which sort over the shade so the night sky can show
/// between them) darken just as the wall under the shade does.
/// </summary>
public sealed class NightLight : Component
{
    /// <summary>The shade's darkest, the house's <c>maximumFade</c>: the glow is full there.</summary>
    public const float FullNight = 0.7f;

    public SpriteRenderer? shade;
    public readonly List<SpriteRenderer> glows = new();
    public readonly List<SpriteRenderer> dimmed = new();

    /// <summary>Puts the light on the shade, for every theme of the bedroom under <paramref name="bedroom"/>.</summary>
    public static NightLight Attach(SpriteRenderer shade, Transform bedroom)
    {
        var light = shade.gameObject.AddComponent<NightLight>();
        light.shade = shade;
        foreach (var r in bedroom.gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (r.name == "LampGlow") light.glows.Add(r);
            else if (r.name is "CurtainLeft" or "CurtainRight" or "CurtainRod") light.dimmed.Add(r);
        }
        return light;
    }

    protected override void LateUpdate()
    {
        if (shade == null) return;
        float a = Math.Clamp(shade.color.a, 0f, 1f);
        float glow = Math.Clamp(a / FullNight, 0f, 1f);
        // A black shade at alpha a leaves (1 - a) of what is under it.
        var dim = new Color(1f - a, 1f - a, 1f - a, 1f);
        foreach (var r in glows) r.color = new Color(1f, 1f, 1f, glow);
        foreach (var r in dimmed) r.color = dim;
    }
}

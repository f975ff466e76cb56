using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.House.Rooms;

/// <summary>
/// The state machines of the rooms' moving parts, by the state and parameter names the house and the
/// tappable props use: the bedroom curtains ("isDay", "MakeNight", "isNight", "MakeDay"), the alarm
/// clock (bool "Ring"), the teapot ("Teapot_PourCoffee_Anim"), the living-room plant
/// ("Tree_Squeze_Anim"), the bath duck (trigger "Tap") and the floating bath bubble
/// ("FloatingBubble2_Anim"). Each call makes a new controller, to be shared by the five themes' copies
/// of that part: clips address children by name, so one controller fits every theme.
/// </summary>
public static class RoomAnimators
{
    public const string CurtainDay = "isDay", CurtainNight = "isNight", MakeNight = "MakeNight", MakeDay = "MakeDay";
    public const string Ring = "Ring";
    public const string TeapotPour = "Teapot_PourCoffee_Anim";
    public const string PlantSqueeze = "Tree_Squeze_Anim";
    public const string DuckTap = "Tap";
    public const string BubbleFloat = "FloatingBubble2_Anim";
    public const string Idle = "Idle";

    /// <summary>Seconds the curtains take to close or open.</summary>
    public const float CurtainSeconds = 0.8f;

    /// <summary>
    /// Curtains: "isDay" holds them open (the default), "isNight" drawn most of the way with the night
    /// sky, its moon and stars showing between them;
    /// "MakeNight" and "MakeDay" draw them with a small overshoot and then settle in the held state.
    /// </summary>
    public static AnimatorController Curtains()
    {
        const float Open = BedroomArt.CurtainOpenScale;
        var c = new AnimatorController("Curtain");
        var layer = c.AddLayer("Base Layer");
        var day = layer.AddState(CurtainDay, CurtainPose("Curtain_isDay", Open, 0f));
        const float Drawn = BedroomArt.CurtainNightScale;
        var night = layer.AddState(CurtainNight, CurtainPose("Curtain_isNight", Drawn, 1f));
        var makeNight = layer.AddState(MakeNight, CurtainMove(MakeNight, Open, Drawn, 0f, 1f));
        var makeDay = layer.AddState(MakeDay, CurtainMove(MakeDay, Drawn, Open, 1f, 0f));
        makeNight.AddTransition(night).AfterExitTime(1f);
        makeDay.AddTransition(day).AfterExitTime(1f);
        layer.defaultState = day;
        return c;
    }

    private static AnimationClip CurtainPose(string name, float scale, float nightAlpha) =>
        new AnimationClip(name, 0.1f).Add(
            Track.ScaleX("CurtainLeft", (0f, scale)),
            Track.ScaleX("CurtainRight", (0f, scale)),
            Track.Alpha("NightSky", (0f, nightAlpha)));

    private static AnimationClip CurtainMove(string name, float from, float to, float alphaFrom, float alphaTo)
    {
        float over = to + (to - from) * 0.06f;
        float T = CurtainSeconds;
        Keyframe[] keys =
        {
            new(0f, from, KeyInterpolation.Smooth), new(T * 0.75f, over, KeyInterpolation.Smooth), new(T, to, KeyInterpolation.Smooth),
        };
        return new AnimationClip(name, T).Add(
            Track.ScaleX("CurtainLeft", keys),
            Track.ScaleX("CurtainRight", keys),
            Track.Alpha("NightSky", (0f, alphaFrom), (T, alphaTo)));
    }

    /// <summary>
    /// The alarm clock: "Idle" until the bool "Ring" is set, then "Ringing" shakes the clock on its base
    /// and pulses the ring lines (its child 2, which the house shows) until "Ring" is cleared.
    /// </summary>
    public static AnimatorController Clock()
    {
        var c = new AnimatorController("AlarmClock").AddBool(Ring);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle);
        const float T = 0.32f;
        var shake = new AnimationClip("Ringing", T, loop: true).Add(
            Track.Rotation("Clock", (0f, -9f), (T * 0.25f, 9f), (T * 0.5f, -9f), (T * 0.75f, 9f), (T, -9f)),
            Track.PositionY("Clock", (0f, 0f), (T * 0.25f, 0.06f), (T * 0.5f, 0f), (T * 0.75f, 0.06f), (T, 0f)),
            Track.Scale("ClockRinging", (0f, Vector3.One), (T * 0.5f, new Vector3(1.12f, 1.12f, 1f)), (T, Vector3.One)));
        var ringing = layer.AddState("Ringing", shake);
        idle.AddTransition(ringing).When(Ring);
        ringing.AddTransition(idle).WhenNot(Ring);
        return c;
    }

    /// <summary>The teapot on the kitchen table tips forward to pour and settles back, then idles.</summary>
    public static AnimatorController Teapot()
    {
        var c = new AnimatorController("Teapot");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle);
        var pour = layer.AddState(TeapotPour, new AnimationClip(TeapotPour, 1.6f).Add(
            Track.Rotation("Teapot", (0f, 0f), (0.35f, 32f), (1.1f, 32f), (1.45f, -4f), (1.6f, 0f)),
            Track.PositionY("Teapot", (0f, 0f), (0.2f, 0.12f), (1.3f, 0.12f), (1.6f, 0f))));
        pour.AddTransition(idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>The living-room plant squashes and springs back about its pot.</summary>
    public static AnimatorController Plant()
    {
        var c = new AnimatorController("Plant");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle);
        var squeeze = layer.AddState(PlantSqueeze, new AnimationClip(PlantSqueeze, 0.7f).Add(
            Track.Scale("", (0f, Vector3.One), (0.12f, new Vector3(1.15f, 0.82f, 1f)), (0.3f, new Vector3(0.9f, 1.12f, 1f)),
                (0.48f, new Vector3(1.05f, 0.96f, 1f)), (0.7f, Vector3.One))));
        squeeze.AddTransition(idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>The bath duck bobs and squeaks on the trigger "Tap".</summary>
    public static AnimatorController Duck()
    {
        var c = new AnimatorController("Duck").AddTrigger(DuckTap);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle);
        var hop = layer.AddState("DuckTap", new AnimationClip("DuckTap", 0.55f).Add(
            Track.Scale("", (0f, Vector3.One), (0.1f, new Vector3(1.2f, 0.8f, 1f)), (0.25f, new Vector3(0.9f, 1.15f, 1f)), (0.55f, Vector3.One)),
            Track.Rotation("", (0f, 0f), (0.2f, -12f), (0.4f, 8f), (0.55f, 0f))));
        idle.AddTransition(hop).When(DuckTap);
        hop.AddTransition(idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>The floating bath bubble drifts up and down for ever.</summary>
    public static AnimatorController Bubble()
    {
        var c = new AnimatorController("FloatingBubble");
        var layer = c.AddLayer("Base Layer");
        const float T = 3.2f;
        layer.AddState(BubbleFloat, new AnimationClip(BubbleFloat, T, loop: true).Add(
            Track.PositionY("Bubble", new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(T * 0.5f, 0.28f, KeyInterpolation.Smooth), new Keyframe(T, 0f, KeyInterpolation.Smooth)),
            Track.PositionX("Bubble", new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(T * 0.25f, 0.08f, KeyInterpolation.Smooth),
                new Keyframe(T * 0.75f, -0.08f, KeyInterpolation.Smooth), new Keyframe(T, 0f, KeyInterpolation.Smooth))));
        return c;
    }
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// The runners' small animators, declared in code: the camera's shakes, the life hearts' loss and
/// gain, the coin counter's flicker and the heart pickup's bob, take and fade. The puppies' own
/// controllers live with their scenes.
/// </summary>
public static class RunnerClips
{
    private static Keyframe K(float t, float v) => new(t, v, KeyInterpolation.Smooth);

    private static Track Uniform(string path, params (float t, float v)[] keys)
    {
        var k = new Vector3Key[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Vector3Key(keys[i].t, new Vector3(keys[i].v, keys[i].v, 1f), KeyInterpolation.Smooth);
        return Track.Scale(path, k);
    }

    /// <summary>The camera at <paramref name="rest"/>: triggers "Shake1" to "Shake3", softer to stronger.</summary>
    public static AnimatorController CameraShake(Vector3 rest)
    {
        var ctl = new AnimatorController("RunnerCamera").AddTrigger("Shake1").AddTrigger("Shake2").AddTrigger("Shake3");
        var layer = ctl.AddLayer("Base Layer");
        var idle = layer.AddState("Idle");
        for (int n = 1; n <= 3; n++)
        {
            float a = 0.06f * n;
            var clip = new AnimationClip("Shake" + n, 0.36f).Add(
                Track.PositionX("", K(0, rest.X), K(0.06f, rest.X + a), K(0.12f, rest.X - a), K(0.18f, rest.X + a * 0.6f), K(0.26f, rest.X - a * 0.3f), K(0.36f, rest.X)),
                Track.PositionY("", K(0, rest.Y), K(0.05f, rest.Y - a * 0.7f), K(0.13f, rest.Y + a * 0.6f), K(0.22f, rest.Y - a * 0.3f), K(0.36f, rest.Y)));
            var shake = layer.AddState("Shake" + n, clip);
            layer.AddAnyStateTransition(shake).When("Shake" + n);
            shake.AddTransition(idle).AfterExitTime(1f);
        }
        return ctl;
    }

    /// <summary>A life heart: "HeartUILives_Lose_Anim" pops it and leaves it faded, "HeartUILives_Get_Anim" brings it back.</summary>
    public static AnimatorController LifeHeart()
    {
        var ctl = new AnimatorController("LifeHeart");
        var layer = ctl.AddLayer("Base Layer");
        layer.AddState("Idle");
        layer.AddState("HeartUILives_Lose_Anim", new AnimationClip("HeartUILives_Lose_Anim", 0.45f).Add(
            Uniform("", (0f, 1f), (0.12f, 1.3f), (0.45f, 0.8f)),
            Track.Alpha("", K(0f, 1f), K(0.2f, 1f), K(0.45f, 0.25f))));
        layer.AddState("HeartUILives_Get_Anim", new AnimationClip("HeartUILives_Get_Anim", 0.45f).Add(
            Uniform("", (0f, 0.6f), (0.22f, 1.3f), (0.45f, 1f)),
            Track.Alpha("", K(0f, 0.25f), K(0.15f, 1f), K(0.45f, 1f))));
        return ctl;
    }

    /// <summary>The coin counter's icon: trigger "Collect" pops it.</summary>
    public static AnimatorController CoinIcon()
    {
        var ctl = new AnimatorController("CoinIcon").AddTrigger("Collect");
        var layer = ctl.AddLayer("Base Layer");
        var idle = layer.AddState("Idle");
        var pop = layer.AddState("Collect", new AnimationClip("CoinCollect", 0.25f).Add(Uniform("", (0f, 1f), (0.1f, 1.25f), (0.25f, 1f))));
        layer.AddAnyStateTransition(pop).When("Collect");
        pop.AddTransition(idle).AfterExitTime(1f);
        return ctl;
    }

    /// <summary>A heart pickup: "Idle" bobs, trigger "Collect" pops it away, trigger "Hide" fades it.</summary>
    public static AnimatorController HeartPickup()
    {
        var ctl = new AnimatorController("HeartPickup").AddTrigger("Collect").AddTrigger("Hide");
        var layer = ctl.AddLayer("Base Layer");
        layer.AddState("Idle", new AnimationClip("HeartIdle", 1.2f, loop: true).Add(
            Uniform("Sprite", (0f, 1f), (0.6f, 1.12f), (1.2f, 1f)),
            Track.Alpha("Sprite", K(0f, 1f), K(1.2f, 1f))));
        var collect = layer.AddState("Collect", new AnimationClip("HeartCollect", 0.35f).Add(
            Uniform("Sprite", (0f, 1f), (0.15f, 1.5f), (0.35f, 0f)),
            Track.Alpha("Sprite", K(0f, 1f), K(0.35f, 0f))));
        var hide = layer.AddState("Hide", new AnimationClip("HeartHide", 1.5f).Add(Track.Alpha("Sprite", K(0f, 1f), K(1.5f, 0f))));
        layer.AddAnyStateTransition(collect).When("Collect");
        layer.AddAnyStateTransition(hide).When("Hide");
        return ctl;
    }
}

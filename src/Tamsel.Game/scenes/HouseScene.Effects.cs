using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The sparkles where a finger touches the house, and the soft wipe that sweeps across between rooms.
public static partial class HouseScene
{
    /// <summary>Tap effects ready at once; a fourth quick tap reuses the first.</summary>
    public const int TapEffectCount = 3;
    /// <summary>Canvas order of the room wipe: over the rooms, under the house interface.</summary>
    public const int WipeSortingOrder = 5;
    /// <summary>Length of the wipe; it covers the whole view from 0.12 s to 0.3 s, around the room switch at 0.15 s.</summary>
    public const float WipeLength = 0.55f;

    private const float WipeWidth = 2200f, WipeOff = 2400f;

    private static void BuildTapEffects(HouseManager house)
    {
        var holder = new GameObject("effectsOnTap");
        house.effectsOnTap = holder;
        house.psOnTap = new ParticleSystem[TapEffectCount];
        for (int i = 0; i < TapEffectCount; i++)
        {
            var effect = new GameObject("TapEffect" + i, holder.transform);
            var sparkles = new GameObject("Sparkles", effect.transform);
            house.psOnTap[i] = TapSparkles(sparkles);
        }
    }

    private static ParticleSystem TapSparkles(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.4f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.45f, 0.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.16f, 0.32f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 90f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.Lemon, Palette.Bubblegum);
        main.gravityModifier = 0.25f;
        // The trail leaves its sparkles where the finger was.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 80;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 12));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.12f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.5f), (0.2f, 1f), (1f, 0f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (0.7f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-200f, 200f);
        ps.sprite = HouseUiArt.Sparkle;
        ps.sortingLayerName = "UI";
        ps.sortingOrder = 10;
        return ps;
    }

    /// <summary>
    /// The room wipe: a wide cream band with scalloped, bubbly edges and a few soft dots, waiting off the
    /// left edge; its state "TransitionRooms_IN_anim" sweeps it across the view to off the right edge.
    /// It never catches a tap.
    /// </summary>
    private static Animator BuildRoomWipe()
    {
        var canvas = UiBuilder.Canvas("RoomTransitionCanvas", WipeSortingOrder);
        var wipe = UiBuilder.Rect(canvas.transform, "transitionRooms", new Vector2(-WipeOff, 0), new Vector2(WipeWidth, 2200));
        var colour = Palette.Light(Palette.Bubblegum, 0.45f);
        var body = UiBuilder.Image(wipe, "Body", Vector2.Zero, new Vector2(WipeWidth - 300, 2200), colour);
        body.cornerRadius = FlatCorner;
        body.raycastTarget = false;
        for (int i = 0; i < 10; i++)
        {
            float y = -1100 + i * 250 + (i % 2) * 60;
            foreach (float side in new[] { -1f, 1f })
            {
                var bump = UiBuilder.Image(wipe, "Scallop", new Vector2(side * (WipeWidth / 2f - 160), y), new Vector2(320, 320), colour);
                bump.cornerRadius = 160;
                bump.raycastTarget = false;
            }
        }
        var dots = new[] { Palette.White, Palette.Mint, Palette.Lemon, Palette.Lilac, Palette.Sky };
        for (int i = 0; i < 9; i++)
        {
            float size = 90 + (i % 3) * 50;
            var dot = UiBuilder.Image(wipe, "Dot", new Vector2(-700 + (i * 173) % 1400, -800 + (i * 397) % 1600), new Vector2(size, size), dots[i % dots.Length].WithAlpha(0.7f));
            dot.cornerRadius = size / 2f;
            dot.raycastTarget = false;
        }

        var controller = new AnimatorController("TransitionRooms");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        layer.AddState(HouseManager.TransitionRoomsState, new AnimationClip(HouseManager.TransitionRoomsState, WipeLength)
            .Add(Track.AnchoredX("", (0f, -WipeOff), (0.12f, 0f), (0.3f, 0f), (WipeLength, WipeOff))));
        var animator = wipe.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}

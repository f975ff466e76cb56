using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using Tamsel.Sounds;

namespace Tamsel.Scenes;

/// <summary>What both coloring scenes bring: the long-lived managers when a run starts in them, the sound switch, round buttons.</summary>
internal static class ColoringScenes
{
    /// <summary>The save and the music channel when the run has none yet (a launch straight into the scene).</summary>
    public static void EnsureManagers() => SceneStart.EnsureLongLived();

    /// <summary>The coloring book's sound switch, once a run: an object "MusicController" with its source on its first child.</summary>
    public static void EnsureMusicController()
    {
        if (MusicController.USE is not null) return;
        var go = new GameObject("MusicController");
        var source = new GameObject("Source", go.transform).AddComponent<AudioSource>();
        source.playOnAwake = false;
        var c = go.AddComponent<MusicController>();
        c.clickSound = SoundBank.Effect("ColoringClick");
        c.cameraSound = SoundBank.Effect("CameraShutter");
    }

    /// <summary>A round badge button (at least 120 px across).</summary>
    public static Button Round(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        return b;
    }

    /// <summary>A rect anchored to a corner of its parent, <paramref name="offset"/> from it (y up).</summary>
    public static void Anchor(RectTransform rt, Vector2 corner, Vector2 offset)
    {
        rt.anchorMin = corner;
        rt.anchorMax = corner;
        rt.anchoredPosition = offset;
    }

    public static void Click() => MusicController.USE?.PlaySound(MusicController.USE.clickSound);
}

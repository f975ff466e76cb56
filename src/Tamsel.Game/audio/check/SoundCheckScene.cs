using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Sounds;

/// <summary>
/// A debug scene, "SoundCheck", that plays every sound the game names, one after another with a
/// quiet gap: each effect and voice line at full volume, each loop for two seconds, then each tune for
/// eight seconds at the music channel's volume. Each start is logged as
/// <c>sound-check KIND NAME at SECONDS for SECONDS</c>, so a recording made with <c>--audio-out</c> can
/// be cut back into its sounds (tests/sound_check.sh does that and prints the figures). TAMSEL_SOUNDS
/// ("effects", "voices" or "music") plays only that kind. The game quits after the last sound.
/// </summary>
public static class SoundCheckScene
{
    public const string SceneName = "SoundCheck";
    public const int BuildIndex = 96;

    /// <summary>How long a loop or a tune is played, and the silence between sounds.</summary>
    public const float LoopSeconds = 2f, MusicSeconds = 8f, Gap = 0.4f;

    public readonly record struct Item(string Kind, string Name, AudioClip Clip, float Volume, float Seconds);

    /// <summary>Every sound of the bank in the order the scene plays them; <paramref name="only"/> keeps one kind.</summary>
    public static List<Item> Playlist(string? only = null)
    {
        var items = new List<Item>();
        if (only is null or "effects")
            foreach (var (name, make) in SoundBank.Effects.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                var clip = make();
                items.Add(new Item("effect/" + SoundKinds.Of(name), name, clip, 1f, SoundBank.Loops.Contains(name) ? LoopSeconds : clip.length));
            }
        if (only is null or "voices")
            foreach (var (name, make) in SoundBank.Voices.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                var clip = make();
                items.Add(new Item("voice/" + SoundKinds.MoodOf(name), name, clip, 1f, clip.length));
            }
        if (only is null or "music")
            for (int i = 0; i < SoundBank.Music.Count; i++)
                items.Add(new Item("music", i.ToString(System.Globalization.CultureInfo.InvariantCulture), SoundBank.Music[i](), SoundTables.Content.musicVolume, MusicSeconds));
        return items;
    }

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.AddComponent<Camera>().backgroundColor = Tamsel.Art.Palette.Cream;
        // Something to look at while it plays: a title and a row of little speakers in the house style.
        var canvas = UiBuilder.Canvas("SoundCheckCanvas");
        UiBuilder.Text(canvas.transform, "Title", new System.Numerics.Vector2(0, 300), new System.Numerics.Vector2(900, 140), "Sound check", 90, Tamsel.Art.Palette.Outline);
        for (int i = 0; i < 5; i++)
        {
            var dot = UiBuilder.Image(canvas.transform, "Note" + i, new System.Numerics.Vector2(-400 + i * 200, 0), new System.Numerics.Vector2(150, 150), Tamsel.Art.Palette.Bright[i % Tamsel.Art.Palette.Bright.Length]);
            dot.cornerRadius = 75;
            dot.raycastTarget = false;
        }
        var go = new GameObject("SoundCheck");
        var player = go.AddComponent<Player>();
        player.source = go.AddComponent<AudioSource>();
        player.source.playOnAwake = false;
        var only = Environment.GetEnvironmentVariable("TAMSEL_SOUNDS");
        player.items = Playlist(string.IsNullOrWhiteSpace(only) ? null : only.Trim());
    }

    private sealed class Player : Component
    {
        public AudioSource source = null!;
        public List<Item> items = new();
        private int _next;
        private float _until;

        protected override void Update()
        {
            float now = Time.unscaledTime;
            if (now < _until) return;
            source.Stop();
            if (_next >= items.Count)
            {
                if (now >= _until + Gap) Application.Quit();
                return;
            }
            var item = items[_next++];
            source.clip = item.Clip;
            source.volume = item.Volume;
            source.loop = item.Kind == "music" || item.Kind.StartsWith("effect", StringComparison.Ordinal) && SoundBank.Loops.Contains(item.Name);
            source.Play();
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"sound-check {item.Kind} {item.Name} at {now:0.0000} for {item.Seconds:0.0000}"));
            _until = now + item.Seconds + Gap;
        }
    }
}

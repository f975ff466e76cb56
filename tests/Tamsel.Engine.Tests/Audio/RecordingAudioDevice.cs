/*
 * Stands in for a real audio device and keeps every voice and call in memory, so that a test can
 * look at them afterwards. Play hands out a number for each voice, and the other calls use it to
 * find the voice's state and change it. Each command also adds a line to Calls, which keeps the
 * order across voices.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

/// <summary>A device that remembers what it was told, voice by voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class VoiceState
    {
        public required AudioClip Clip;
        public double Start;
        public float Volume, Pitch;
        public bool Loop, Paused, Stopped;
        /// <summary>
        /// Stays at -1 until Seek is called, so a seek to 0 can be told from none.
        /// </summary>
        public double SeekedTo = -1;
    }

    public readonly Dictionary<int, VoiceState> Voices = new();
    public readonly List<string> Calls = new();
    private int _next;

    public bool IsAvailable => true;

    public int Play(AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused)
    {
        // Counting up before use makes the first voice 1, so 0 is never a voice, and no number is
        // given twice.
        int h = ++_next;
        Voices[h] = new VoiceState { Clip = clip, Start = startSeconds, Volume = volume, Pitch = pitch, Loop = loop, Paused = paused };
        Calls.Add($"play {clip.name} {volume:0.###}");
        return h;
    }

    /// <summary>
    /// An unknown voice is accepted here and still logged, while the setters below throw
    /// KeyNotFoundException for one. A stopped voice keeps its entry, so its last state can still
    /// be read.
    /// </summary>
    public void Stop(int voice) { if (Voices.TryGetValue(voice, out var v)) v.Stopped = true; Calls.Add($"stop {voice}"); }
    public void SetPaused(int voice, bool paused) { Voices[voice].Paused = paused; Calls.Add($"pause {voice} {paused}"); }
    public void SetVolume(int voice, float volume) { Voices[voice].Volume = volume; Calls.Add($"volume {voice} {volume:0.###}"); }
    public void SetPitch(int voice, float pitch) { Voices[voice].Pitch = pitch; Calls.Add($"pitch {voice} {pitch:0.###}"); }
    public void SetLoop(int voice, bool loop) { Voices[voice].Loop = loop; Calls.Add($"loop {voice} {loop}"); }
    public void Seek(int voice, double seconds) { Voices[voice].SeekedTo = seconds; Calls.Add($"seek {voice} {seconds:0.###}"); }

    /// <summary>
    /// Evaluated afresh at each enumeration, so it follows later stops.
    /// </summary>
    public IEnumerable<VoiceState> Live => Voices.Values.Where(v => !v.Stopped);
}

namespace Tamsel.Engine;

/// <summary>
/// Where sound goes. The engine keeps every audio state itself (what plays, where, how loud) and only
/// forwards it here, so a device that cannot make sound changes nothing the game can observe. A voice
/// is one playing clip; its handle is whatever the device returns from <see cref="Play"/> (0 when it
/// could not start one) and is passed back to the other calls, which ignore handles they do not know,
/// including those of voices that already ended by themselves.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound really reaches speakers.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// Starts <paramref name="clip"/> at <paramref name="startSeconds"/> of clip time. Volume is final
    /// (source, one-shot scale and listener already multiplied in, 0 to 1); pitch is a playback rate
    /// (1 normal, 0 stands still). A paused voice starts silent and waits for <see cref="SetPaused"/>.
    /// </summary>
    int Play(AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused);

    /// <summary>Ends a voice; its handle is not used again.</summary>
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    /// <summary>Moves a voice to <paramref name="seconds"/> of clip time.</summary>
    void Seek(int voice, double seconds);
}

/// <summary>
/// A device that plays nothing: headless runs, and the window host when no sound card can be opened.
/// It still hands out distinct handles so the bookkeeping above it runs the same way.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private int _next;
    public bool IsAvailable => false;
    public int Play(AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused) => ++_next;
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Seek(int voice, double seconds) { }
}

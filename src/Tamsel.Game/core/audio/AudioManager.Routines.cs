using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Audio.Manager;

// The operations that take time. Each returns its routine unstarted: the caller starts it on its own
// component, so the sound's fade or stop ends early when that component's object goes away.
public partial class AudioManager
{
    /// <summary>
    /// Routine, gated at its first step: the entry at volume 1 as a one-shot, its source's volume falling
    /// linearly to 0 over <paramref name="duration"/> seconds of game time, one step a frame. The source is
    /// left at volume 0: later plays that keep the volume stay silent until something sets one.
    /// An unknown name ends the routine at once.
    /// </summary>
    public IEnumerator PlaySfxWithFade(string name, float duration)
    {
        if (!SoundLookup.SoundOn()) yield break;
        yield return FadeOut(name, duration);
    }

    /// <summary>Routine, not gated (the title scene): the same fade as <see cref="PlaySfxWithFade"/>.</summary>
    public IEnumerator PlayStopSfxInLoadingScene(string name, float duration) => FadeOut(name, duration);

    /// <summary>
    /// Routine, gated at its first step: plays the source (at its current volume), waits
    /// <paramref name="duration"/> seconds of game time and stops it. An unknown name ends at once.
    /// </summary>
    public IEnumerator PlayStopSfx(string name, float duration)
    {
        if (!SoundLookup.SoundOn()) yield break;
        var source = SourceFor(name);
        if (source is null) yield break;
        source.Play();
        yield return Extend.GetWait(duration);
        source.Stop();
    }

    private IEnumerator FadeOut(string name, float duration)
    {
        var s = Find(name);
        var source = SoundLookup.SourceOf(s);
        if (source is null) yield break;
        source.volume = 1f;
        source.PlayOneShot(s!.Clip);
        float t = 0f;
        while (t < duration)
        {
            source.volume = 1f - t / duration;
            yield return null;
            t += Time.deltaTime;
        }
        source.volume = 0f;
    }
}

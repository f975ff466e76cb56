using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>Lets a clip of the older house play an effect by name from an animation event.</summary>
public class SoundOnAnimation : Component
{
    public void PlaySfx(string name) => AudioHook.Play(name);
}

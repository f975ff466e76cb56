using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>The jar's own clink, when a star lands in it or something knocks it; only with sound effects on.</summary>
public class PlaySoundCandyJar : Component
{
    public AudioSource? source;

    protected override void OnCollisionEnter2D(Collision2D collision) => Clink();

    public void Clink()
    {
        bool on = SaveManager.instance?.PlayerDataScript.settings[1] ?? true;
        if (on && source is not null) source.PlayOneShot(source.clip!);
    }
}

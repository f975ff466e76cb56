namespace Save.Manager;

// The save methods' links to the first-run tutorial: each is given its body next to the tutorial when
// that is written; until then the calls compile away.
public partial class SaveManager
{
    /// <summary>The tutorial just completed: the needs clock starts ticking now and the phone's achievements badge may show.</summary>
    partial void OnTutorialComplete();

    /// <summary>The tutorial reached a checkpoint other than completion.</summary>
    partial void OnTutorialCheckpoint(int step);
}

using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>The kitchen's little oven timer: counts <see cref="timeRemaining"/> down from scene start and shows mm:ss, one second ahead; at 0 it stops.</summary>
public class TimerClock : Component
{
    public float timeRemaining = 10f;
    public Text? text;
    private bool _running = true;

    protected override void Update()
    {
        if (!_running) return;
        if (timeRemaining > 0) timeRemaining -= Time.deltaTime;
        if (timeRemaining <= 0) { timeRemaining = 0; _running = false; }
        Show(timeRemaining);
    }

    private void Show(float t)
    {
        if (text is null) return;
        float shown = t + 1f;
        text.text = $"{(int)(shown / 60):00}:{(int)(shown % 60):00}";
    }
}

using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// A countdown to 06:00 of the next calendar day, when the daily tasks run out; after 0 it counts on
/// from a full day. Works wherever a scene places it, by its own frame updates.
/// </summary>
public class TimerClockTxtMesh : Component
{
    public const float Day = 86400f;

    public float timeRemaining;
    public bool timerIsRunning = true;
    public Text? timeText;

    protected override void Start()
    {
        var now = GameClock.Now;
        timeRemaining = (float)(DailyTaskManager.NextExpiry(now) - now).TotalSeconds;
        timerIsRunning = true;
    }

    protected override void Update()
    {
        if (!timerIsRunning) return;
        if (timeRemaining > 0f)
        {
            timeRemaining -= Time.deltaTime;
            DisplayTimeUpToHours(timeRemaining);
        }
        else timeRemaining = Day;
    }

    /// <summary>Hours (wrapped at a day), minutes and seconds of the value plus one second, "00:00:00".</summary>
    public void DisplayTimeUpToHours(float timeToDisplay)
    {
        if (timeText != null) timeText.text = UpToHours(timeToDisplay);
    }

    /// <summary>Minutes and seconds of the value plus one second, "00:00". Nothing calls it.</summary>
    public void DisplayTime(float timeToDisplay)
    {
        float u = timeToDisplay + 1f;
        if (timeText != null) timeText.text = string.Format("{0:00}:{1:00}", MathF.Floor(u % 3600f / 60f), MathF.Floor(u % 60f));
    }

    public static string UpToHours(float timeToDisplay)
    {
        float u = timeToDisplay + 1f;
        return string.Format("{0:00}:{1:00}:{2:00}", MathF.Floor(u % Day / 3600f), MathF.Floor(u % 3600f / 60f), MathF.Floor(u % 60f));
    }
}

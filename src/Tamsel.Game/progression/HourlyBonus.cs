using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// A countdown for a bonus collected in growing steps of 30 to 150 minutes. Nothing refers to it: it works
/// only where a scene places it, and with its own steps no bonus ever comes due (a minute-of-hour
/// difference never reaches twice a step).
/// </summary>
public class HourlyBonus : Component
{
    public int[] minutescollectable = { 30, 60, 90, 120, 150 };
    public int currentCollectable;
    public bool waitingtocollect;
    public DateTime oldDate;
    public DateTime currentDate;
    public int minutes;
    public float timeRemaining = 10f;
    public bool timerIsRunning;
    public Text? timeText;

    protected override void Start()
    {
        oldDate = GameClock.Now;
        if (GameClock.Now.Day == oldDate.Day) return;
        currentCollectable = 0;
        waitingtocollect = false;
        timerIsRunning = true;
        timeRemaining = minutescollectable[0];
    }

    protected override void Update()
    {
        if (currentCollectable < 0 || waitingtocollect) return;
        currentDate = GameClock.Now;
        minutes = currentDate.Minute - oldDate.Minute;
        if (StepsDue() >= 2) waitingtocollect = true;
        if (!timerIsRunning) return;
        if (timeRemaining > 0f)
        {
            timeRemaining -= Time.deltaTime;
            DisplayTime(timeRemaining);
        }
        else
        {
            timeRemaining = 0f;
            timerIsRunning = false;
        }
    }

    private int StepsDue() =>
        currentCollectable >= 0 && currentCollectable < minutescollectable.Length && minutescollectable[currentCollectable] != 0
            ? minutes / minutescollectable[currentCollectable]
            : 0;

    /// <summary>Hours (not wrapped), minutes and seconds of the value plus one second.</summary>
    public void DisplayTime(float timeToDisplay)
    {
        float u = timeToDisplay + 1f;
        if (timeText != null) timeText.text = string.Format("{0:00}:{1:00}:{2:00}", MathF.Floor(u / 3600f), MathF.Floor(u % 3600f / 60f), MathF.Floor(u % 60f));
    }

    /// <summary>Takes a waiting bonus: an empty prize list, and the wait starts again on the next step. Nothing calls it.</summary>
    public List<PrizeRandomPicker.RewardAmount>? CollectReward()
    {
        if (!waitingtocollect || StepsDue() < 2) return null;
        waitingtocollect = false;
        oldDate = currentDate;
        if (currentCollectable + 1 < minutescollectable.Length) timeRemaining = minutescollectable[currentCollectable + 1];
        return new List<PrizeRandomPicker.RewardAmount>();
    }
}

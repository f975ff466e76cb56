namespace Tamsel.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class YieldInstruction
{
    /// <summary>For custom waits: true while the routine must stay suspended (asked once per frame).</summary>
    public virtual bool keepWaiting => false;
}

/// <summary>
/// A duration of scaled game time. It is a description, not a timer: any number of routines may
/// wait on one instance at once, each counting from its own yield.
/// </summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public float seconds { get; }
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>A duration of unscaled time: runs on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public float seconds { get; }
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

/// <summary>Waits until a condition holds, tested once per frame.</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) { _condition = condition; }
    public override bool keepWaiting => !_condition();
}

/// <summary>Waits while a condition holds, tested once per frame.</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) { _condition = condition; }
    public override bool keepWaiting => _condition();
}

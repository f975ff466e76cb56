namespace Tamsel.Engine;

/// <summary>
/// A call placed at a time of a clip. When playback crosses <see cref="time"/>, every component of
/// the animator's object that has an instance method named <see cref="functionName"/> (public or not,
/// declared on its type or a base; the component enabled or not) receives the call, in component order.
/// No receiver at all is logged once per animator. A method with one parameter gets the field that
/// matches the parameter's type: <see cref="stringParameter"/>, <see cref="intParameter"/>,
/// <see cref="floatParameter"/>, <see cref="objectReferenceParameter"/>, or the event itself.
/// </summary>
public sealed class AnimationEvent
{
    public float time { get; init; }
    public string functionName { get; init; } = "";
    public string stringParameter { get; init; } = "";
    public int intParameter { get; init; }
    public float floatParameter { get; init; }
    public object? objectReferenceParameter { get; init; }

    public override string ToString() => $"{functionName}@{time}";
}

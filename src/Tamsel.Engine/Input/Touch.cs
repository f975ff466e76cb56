using System.Numerics;

namespace Tamsel.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// The pointer seen as a finger. Positions are screen pixels of the reference resolution with the
/// origin bottom-left and y up, like <see cref="Input.mousePosition"/>.
/// </summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, int tapCount);

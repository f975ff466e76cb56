namespace Tamsel.Engine;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>In the system's own space: moving the object moves its particles.</summary>
    Local,
    /// <summary>In the world: particles stay where they were emitted, so a moving emitter leaves a trail.</summary>
    World,
}

/// <summary>Where new particles start and which way they fly (2D: "up" is the system's +y).</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Within <see cref="ParticleSystem.ShapeModule.radius"/> of the centre, flying outward (within <see cref="ParticleSystem.ShapeModule.arc"/>).</summary>
    Circle,
    /// <summary>From a base line of half-width radius, flying up and spreading outward up to <see cref="ParticleSystem.ShapeModule.angle"/> at the edges.</summary>
    Cone,
    /// <summary>Anywhere in a box of <see cref="ParticleSystem.ShapeModule.scale"/>, flying up.</summary>
    Box,
    /// <summary>Along a line of half-length radius on x, flying up.</summary>
    Edge,
}

/// <summary>What <see cref="ParticleSystem.Stop"/> does with particles already out.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Removes them at once: the system is stopped on return.</summary>
    StopEmittingAndClear,
    /// <summary>Lets them live out their lifetime; the system is stopped when the last one is gone.</summary>
    StopEmitting,
}

/// <summary>What happens to the object when its system comes to a full stop by itself or after <see cref="ParticleSystem.Stop"/>.</summary>
public enum ParticleSystemStopAction { None, Disable, Destroy }

public enum ParticleSystemCurveMode { Constant, TwoConstants, Curve }

public enum ParticleSystemGradientMode { Color, TwoColors, Gradient }

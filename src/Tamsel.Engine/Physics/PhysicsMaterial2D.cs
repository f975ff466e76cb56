namespace Tamsel.Engine;

/// <summary>
/// Surface properties shared by colliders. When two surfaces meet, friction mixes as the square root
/// of the product and bounciness takes the larger value. Changes reach the colliders that use the
/// material at the next physics step.
/// </summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;
    internal int _version;

    public string name { get; set; }

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") { this.name = name; }

    public PhysicsMaterial2D(float friction, float bounciness, string name = "PhysicsMaterial2D") : this(name)
    {
        _friction = friction;
        _bounciness = bounciness;
    }

    /// <summary>Coefficient of friction, 0 or more (default 0.4).</summary>
    public float friction { get => _friction; set { _friction = MathF.Max(0, value); _version++; } }

    /// <summary>0 keeps no speed on impact, 1 bounces back at full speed (default 0).</summary>
    public float bounciness { get => _bounciness; set { _bounciness = MathF.Max(0, value); _version++; } }

    internal static readonly PhysicsMaterial2D Default = new("Default");
}

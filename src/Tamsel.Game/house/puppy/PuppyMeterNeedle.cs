using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The feeding game's needle: swings to and fro across the dial while <see cref="speed"/> is 1 and
/// freezes where it is at 0. <see cref="angle"/> is degrees from straight up, positive to the left.
/// </summary>
public class PuppyMeterNeedle : Component
{
    /// <summary>The swing's reach either side of straight up, and its period.</summary>
    public const float Reach = 62f, Period = 1.8f;

    public float speed = 1f;
    public float angle;
    private float _time;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (speed == 0f) return;
        _time += Time.deltaTime * speed;
        angle = Reach * MathF.Sin(_time * MathF.Tau / Period);
        Apply();
    }

    private void Apply() => transform.localEulerAngles = new System.Numerics.Vector3(0, 0, angle);
}

/// <summary>The biscuits of the poured box falling into the bowl, again and again while shown.</summary>
public class PuppyFallingFood : Component
{
    /// <summary>The state each box pours with, by box.</summary>
    public static readonly string[] States =
    {
        "FallingBiscuits_Normal", "FallingBiscuits_Mermaid", "FallingBiscuits_Candy", "FallingBiscuits_Neon",
        "FallingBiscuits_Witchy", "FallingBiscuits_Heart", "FallingBiscuits_Rainbow",
    };

    /// <summary>The state playing now; empty when nothing pours.</summary>
    public string state = "";
    public RectTransform[] biscuits = [];
    public float fallFrom = 100f, fallTo = -220f, fallTime = 0.8f;
    private float _time;

    public void Play(string name)
    {
        state = name;
        _time = 0f;
    }

    protected override void Update()
    {
        if (state.Length == 0) return;
        _time += Time.deltaTime;
        for (int i = 0; i < biscuits.Length; i++)
        {
            var b = biscuits[i];
            if (b == null) continue;
            float t = ((_time + i * fallTime / biscuits.Length) % fallTime) / fallTime;
            var p = b.anchoredPosition;
            b.anchoredPosition = new System.Numerics.Vector2(p.X, fallFrom + (fallTo - fallFrom) * t * t);
        }
    }
}

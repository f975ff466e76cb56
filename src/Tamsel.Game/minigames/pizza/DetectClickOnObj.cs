using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>A pressable part of a client (its play button): runs its actions when pressed; at its first frame it adds its client's start.</summary>
public class DetectClickOnObj : Component
{
    public List<Action> action = new();

    protected override void Start()
    {
        var client = GetComponent<ClientRequest>() ?? GetComponentInParent<ClientRequest>();
        if (client is not null) action.Add(client.OnMouseDownFunction);
    }

    protected override void OnMouseDown()
    {
        foreach (var a in action.ToArray()) a();
    }
}

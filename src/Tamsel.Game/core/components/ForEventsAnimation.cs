using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Lets an animation clip free a button when the clip reaches its event.</summary>
public class ForEventsAnimation : UsableFunctions
{
    /// <summary>The button freed (scene data; must be set).</summary>
    public Button btnBox = null!;

    /// <summary>Makes <see cref="btnBox"/> interactable.</summary>
    public void MakeBoxButtonInteractible() => btnBox.interactable = true;
}

using Tamsel.Engine;

namespace MainGame.House.Scripts;

/// <summary>The sprites of one puppy skin, swapped onto the rig by the clips' events.</summary>
[Serializable]
public sealed class PuppyComponents
{
    public string puppyTheme = "";
    public Sprite? head1, head2, head3, head4, head5;
    public Sprite? body1, body2, body3, body4;
    public Sprite? tail, tail2;
    public Sprite? eyesClosed1, eyesClosed2, eyesClosed3, eyesClosed4;
    public Sprite? eyeBrows;
}

using MainGame.House.Scripts;

namespace Tamsel.Legacy;

/// <summary>An object that hides itself again while the decoration or dress-up panel is open.</summary>
public class CheckAndExecuteOnEnable : UsableFunctions
{
    public GameManager _gameManager = null!;

    protected override void OnEnable()
    {
        ExecuteMethodAfterSec(0.1f, () =>
        {
            if ((_gameManager.DecorationUI != null && _gameManager.DecorationUI.activeInHierarchy)
                || (_gameManager.DressupUI != null && _gameManager.DressupUI.activeInHierarchy))
                gameObject.SetActive(false);
        });
    }
}

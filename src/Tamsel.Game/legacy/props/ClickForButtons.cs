using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The living room's minigame button: the phone's minigame page once the bathroom need is above 0.4, else that need's percentage.</summary>
public class ClickForButtons : Component
{
    public enum ButtonFor { MinigameInLiving = 0 }

    public ButtonFor _buttonFor;
    public PhoneUI? _phone;
    public GameManager gameManager = null!;

    public void ClickMe()
    {
        if (gameManager.needsValues[1].fillAmount > 0.4f)
        {
            if (_phone == null) return;
            _phone.gameObject.SetActive(true);
            _phone.MiniGamesApps(true);
            _phone.ShowPhoneWithMiniGamesApps();
            gameManager.phoneUIicon?.SetActive(false);
        }
        else gameManager.showNeedsValues[1].gameObject.SetActive(true);
    }
}

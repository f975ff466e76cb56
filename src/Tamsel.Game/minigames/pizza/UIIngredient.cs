using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>One row of the requirement list shown while a pizza is made: the ingredient, how many are still needed, a check once done.</summary>
public class UIIngredient : Component
{
    public Image image = null!;
    public Text requiredAmount = null!;
    public GameObject check = null!;
    public bool completed;

    public void UpdateTextNImage(string text, Sprite? sprite)
    {
        requiredAmount.text = text;
        image.sprite = sprite;
    }

    public void UpdateText(string text) => requiredAmount.text = text;

    public void UpdateCompleted()
    {
        requiredAmount.gameObject.SetActive(false);
        check.SetActive(true);
        completed = true;
    }
}

using System.Numerics;
using Tamsel.Engine;
using Tamsel.House.Care;

namespace Tamsel.House;

// The delivery food paid by a rewarded advertisement: free in the stock, with its flight to the basket.
public partial class HouseManager
{
    /// <summary>
    /// "Buy", one of the chosen product free in the stock, the basket's flyer jumping from the cell's
    /// picture to the landing point, the plate laid out again in the kitchen, and the buy achievement.
    /// </summary>
    private void GiveDeliveryFood()
    {
        PlaySfx("Buy");
        Save.SaveFood(BuyType, FoodTypeForDelivery, 0f, foodIndex, true);
        var food = FoodManager;
        if (food != null) FlyDeliveredFood(food);
        if (activeRoom == 2) food?.UpdateFoodPlate();
        FoodOrder.CountPurchase(FoodTypeForDelivery);
    }

    private void FlyDeliveredFood(FoodManager food)
    {
        if (food.basketBottom == null || food.basketBottom.childCount == 0 || FoodTransform == null || FoodTransform.childCount < 2) return;
        var flyer = food.basketBottom.GetChild(0);
        var picture = FoodTransform.GetChild(1);
        Tweens.Kill(flyer);
        var p = picture.position;
        float power = FoodManager.WorldHeightOf(picture) > FoodManager.HighCellY ? 4f : food.jumpPower;
        flyer.localScale = Vector3.One;
        flyer.gameObject.SetActive(true);
        var image = flyer.gameObject.GetComponent<Image>();
        if (image != null)
        {
            image.color = Color.white;
            image.sprite = picture.gameObject.GetComponent<Image>()?.sprite;
        }
        flyer.position = p;
        float d = food.duration;
        flyer.ScaleTo(1.6f, 0.25f * d).OnComplete(() => flyer.ScaleTo(0.5f, 0.75f * d));
        var target = food.positionProduct != null ? food.positionProduct.position : p;
        flyer.JumpTo(target, power, 1, d);
        image?.FadeTo(0f, 0.25f * d).SetDelay(0.75f * d);
    }
}

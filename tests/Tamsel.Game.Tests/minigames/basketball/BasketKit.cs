using System.Numerics;
using Save.Data;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>
/// Shared set-up of the basketball tests: the real house for a player past the tutorial, walked to the
/// terrace, and helpers that open the court, put a ball on a chosen spawn point and throw it with a
/// real drag of the simulated finger.
/// </summary>
internal static class BasketKit
{
    public static HeadlessHost Host(string name) => HouseKit.Host(name);

    /// <summary>Loads the house with <paramref name="record"/> (a player past the tutorial by default) and walks to the terrace.</summary>
    public static HouseManager OnTerrace(HeadlessHost h, PlayerData? record = null)
    {
        var house = HouseKit.Load(h, record ?? HouseKit.Record());
        // The curtain opens over the first seconds and takes every touch until then.
        h.RunSeconds(CurtainOpen);
        house.OnTeraceButtonClicked();
        h.RunSeconds(0.8f);
        return house;
    }

    /// <summary>Seconds from the house's start until its curtain is out of the way.</summary>
    public const float CurtainOpen = 3.7f;

    public static BasketManager Basket => BasketManager.Instance!;

    /// <summary>Presses the terrace's basketball button and lets the first ball appear.</summary>
    public static BasketManager Open(HeadlessHost h)
    {
        h.Tap("basketMinigame");
        h.Frame();
        return Basket;
    }

    /// <summary>The ball waiting on its spawn point, if any.</summary>
    public static Ball? WaitingBall => Basket.BallController.BallObj?.GetComponent<Ball>();

    /// <summary>Replaces the waiting ball by one on spawn point <paramref name="point"/>.</summary>
    public static Ball BallOn(HeadlessHost h, int point)
    {
        var c = Basket.BallController;
        if (c.BallObj != null) EngineObject.Destroy(c.BallObj);
        BallController.currentBallPoint = point;
        c.StartCoroutine(c.SpawnBall(0f, c.SpawnPoints[point]));
        h.Frame();
        return WaitingBall!;
    }

    /// <summary>A running advertising manager over the stand-in in <paramref name="mode"/>; with loads awaited when they can succeed.</summary>
    public static Tamsel.Ads.AdsManager Ads(HeadlessHost h, AdsMode mode)
        => MinigameKit.Ads(h, mode);

    /// <summary>The house's shared buy popup, which the activities bring: a small stand-in with the objects the court uses.</summary>
    public static void GiveHouseABuyPopup(HouseManager house)
    {
        var canvas = UiBuilder.Canvas("TestBuyPopup", 20);
        house.PopupBuy = UiBuilder.Stretch(canvas.transform, "PopupBuy").gameObject;
        house.PopupBuyItem = UiBuilder.Stretch(house.PopupBuy.transform, "PopupBuyItem").gameObject;
        house.PopupNotEnoughMoney = UiBuilder.Stretch(canvas.transform, "PopupNotEnoughMoney").gameObject;
        house.CurrencyIcon = UiBuilder.Stretch(house.PopupBuyItem.transform, "CurrencyIcon").gameObject;
        UiBuilder.Stretch(house.CurrencyIcon.transform, "Coin");
        UiBuilder.Stretch(house.CurrencyIcon.transform, "Candy");
        house.PriceText = UiBuilder.Text(house.PopupBuyItem.transform, "PriceText", Vector2.Zero, new Vector2(100, 60), "");
        house.ButtonBuy = UiBuilder.Button(house.PopupBuyItem.transform, "ButtonBuy", Vector2.Zero, new Vector2(200, 200), Color.white);
        house.PopupBuy.SetActive(false);
        house.PopupNotEnoughMoney.SetActive(false);
    }

    /// <summary>A world point as the headless host's reference pixels (top-left origin, y down).</summary>
    public static Vector2 Screen(Vector2 world) => new(540f + world.X * 150f, 960f - world.Y * 150f);

    /// <summary>Drags from the waiting ball to <paramref name="finger"/> (world) and lets go there.</summary>
    public static void Throw(HeadlessHost h, Vector2 finger, float seconds = 0.25f)
    {
        var p = WaitingBall!.transform.position;
        h.Drag(Screen(new Vector2(p.X, p.Y)), Screen(finger), seconds);
    }

    /// <summary>The finger straight above the ball at the full-force drag distance, shifted by <paramref name="dx"/>.</summary>
    public static Vector2 Above(Ball ball, float dx = 0f, float reach = 3.6f)
    {
        var p = ball.transform.position;
        return new Vector2(p.X + dx, p.Y + reach);
    }
}

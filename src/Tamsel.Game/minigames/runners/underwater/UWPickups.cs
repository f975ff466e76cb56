using System.Numerics;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Manager;

namespace UnderWater.Coin
{
    /// <summary>An underwater coin: counted now, shown on the counter when it lands there; "Coins".</summary>
    public sealed class UWCoin : RunnerCoin
    {
        protected override RunnerManager? Run => UWManager.instance;
        protected override string PickupSound => "Coins";

        protected override Vector3 Count(RunnerManager run)
        {
            var m = (UWManager)run;
            m.AddCoins();
            return m.coinUIPosition;
        }

        protected override float RemoveAfter(RunnerManager run) => 1f;
    }
}

namespace UnderWater.Shield
{
    /// <summary>Ten seconds of shield with the puppy's flicker; "PowerUp".</summary>
    public sealed class UWShield : RunnerPickup
    {
        protected override RunnerManager? Run => UWManager.instance;
        protected override string Sound => "PowerUp";
        protected override void Act(RunnerManager run) => run.Shield(10f, true);
    }
}

namespace UnderWater.Magnet
{
    /// <summary>A magnet window; "PowerUp".</summary>
    public sealed class UWMagnet : RunnerPickup
    {
        protected override RunnerManager? Run => UWManager.instance;
        protected override string Sound => "PowerUp";
        protected override void Act(RunnerManager run) => run.Magnet();
    }
}

using System.Numerics;
using Audio.Manager;
using PetPark.Manager;
using Tamsel.Engine;
using Tamsel.Runners;

namespace PetPark.Coin
{
    /// <summary>A pet park coin: counted and shown at once ("Coin"), its sparkle shown, flying to the counter.</summary>
    public sealed class PPCoin : RunnerCoin
    {
        protected override RunnerManager? Run => PPManager.instance;
        protected override string PickupSound => "Coin";

        protected override Vector3 Count(RunnerManager run)
        {
            var m = (PPManager)run;
            m.AddCoins();
            return RunnerHud.WorldPositionOf(m.coinUI?.gameObject);
        }

        protected override float RemoveAfter(RunnerManager run) => run.secFromSceneToUICoinCollect;

        protected override void OnCollected()
        {
            if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        }
    }
}

namespace PetPark.Heart
{
    /// <summary>
    /// A pet park heart: one life back when the puppy has lost one ("Heart"). Its trigger goes off once
    /// taken, so one heart gives one life; at full lives it fades ("Hide").
    /// </summary>
    public sealed class PPHeart : Component, IRunnerReuse
    {
        public Animator? heartAnim;
        private Collider2D? _collider;
        private bool _hidden;

        protected override void Awake() => _collider = GetComponent<Collider2D>();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            var run = PPManager.instance;
            if (run is null || !RunnerPickup.TakeOnce(_collider, other)) return;
            if (run.lives != 3)
            {
                run.lives++;
                run.LoseGetHeart(false, run.lives);
            }
            if (RunnerSettings.SoundOn) AudioManager.Instance?.PlaySfx("Heart", 1f);
            heartAnim?.SetTrigger("Collect");
        }

        protected override void LateUpdate()
        {
            var run = PPManager.instance;
            if (run is null || run.lives != 3 || _hidden || (_collider is not null && !_collider.enabled)) return;
            _hidden = true;
            heartAnim?.SetTrigger("Hide");
        }

        public void OnReuse()
        {
            _hidden = false;
            if (_collider is not null) _collider.enabled = true;
            RunnerPickup.ResetHeartLook(heartAnim);
        }
    }
}

namespace PetPark.Shield
{
    /// <summary>Ten seconds of shield with the shield picture; "Coin".</summary>
    public sealed class PPShield : RunnerPickup
    {
        protected override RunnerManager? Run => PPManager.instance;
        protected override string Sound => "Coin";
        protected override void Act(RunnerManager run) => run.Shield(10f, true);
    }
}

namespace PetPark.Magnet
{
    /// <summary>A magnet window; "PowerUp".</summary>
    public sealed class PPMagnet : RunnerPickup
    {
        protected override RunnerManager? Run => PPManager.instance;
        protected override string Sound => "PowerUp";
        protected override void Act(RunnerManager run) => run.Magnet();
    }
}

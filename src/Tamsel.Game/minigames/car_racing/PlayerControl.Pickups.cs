/*
 * Turns the car's trigger contacts into pickups and the finish. The touched object's tag picks one
 * handler, and other tags are ignored. A handler first checks whether its object was already
 * taken, since several parts of the car can touch the same one, then tells the race manager or the
 * save manager and plays its sound. Coins, the puzzle piece and the finish line use their own
 * collider's enabled flag as that mark, while a magnet carries a separate one.
 */
using System.Numerics;
using Audio.Manager;
using CarRacing.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace CarRacing.Player;

public partial class PlayerControl
{
    public const string CoinTag = "Coin", MagnetTag = "Magnet", PuzzleTag = "Puzzle", FinishTag = "Finish";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var race = Race;
        if (race == null || other == null) return;
        var go = other.gameObject;
        switch (go.tag)
        {
            case CoinTag: TakeCoin(race, go); break;
            case MagnetTag: TakeMagnet(race, go); break;
            case PuzzleTag: TakePiece(race, go); break;
            case FinishTag: TakeFinish(race, go); break;
        }
    }

    private static void Sfx(string name)
    {
        if (SaveManager.instance.PlayerDataScript.settings[1]) AudioManager.Instance?.PlaySfx(name, 1f);
    }

    /// <summary>
    /// The coin is counted at the touch, not when its flight ends, so the animation can be cut
    /// short without losing it. Its picture and animator sit on a child object, hence the searches
    /// in children.
    /// </summary>
    private void TakeCoin(CarRacingManager race, GameObject coin)
    {
        var circle = coin.GetComponent<CircleCollider2D>();
        if (circle == null || !circle.enabled) return;
        race.AddCoins();
        Sfx("Coin");
        if (coin.GetComponentInChildren<Animator>() is { } anim) anim.enabled = false;
        circle.enabled = false;
        var sprite = coin.GetComponentInChildren<SpriteRenderer>();
        var t = coin.transform;
        if (MagnetCollider == null || !MagnetCollider.activeSelf)
        {
            LeapAway(t, sprite);
            return;
        }
        secToCollectCoin = GameRandom.Range(0.4f, 0.6f);
        var car = transform.position;
        // The target is fixed one unit ahead of where the car is now; the coin does not follow the
        // car. The null check covers a coin destroyed during the flight, as when a new track is
        // built.
        t.JumpTo(new Vector3(car.X + 1f, car.Y, 0f), GameRandom.Range(0.2f, 0.7f), 1, secToCollectCoin)
            .OnComplete(() => { if (coin != null) Destroy(coin); });
        // Fades out just before landing: a 0.5 s flight fades in 0.43 s.
        sprite?.FadeTo(0f, secToCollectCoin - 0.07f);
    }

    // Without a magnet a taken pickup hops up and back and fades before it goes.
    private static void LeapAway(Transform t, SpriteRenderer? sprite)
    {
        var p = t.position;
        var go = t.gameObject;
        t.JumpTo(new Vector3(p.X - 2f, p.Y + 2f, 0f), 1f, 1, 1.2f).OnComplete(() => { if (go != null) Destroy(go); });
        sprite?.FadeTo(0f, 0.7f);
    }

    private void TakeMagnet(CarRacingManager race, GameObject magnet)
    {
        // The magnet keeps its collider while it leaps: a second touch in that time is ignored here.
        if (magnet.GetComponent<MagnetPickup>() is { } m) { if (m.taken) return; m.taken = true; }
        race.StartCoroutine(race.ActivateMagnetLogic());
        Sfx("PowerUp");
        LeapAway(magnet.transform, magnet.GetComponentInChildren<SpriteRenderer>());
    }

    /// <summary>
    /// The collider goes off before the save, so another touch cannot save the piece twice.
    /// </summary>
    private void TakePiece(CarRacingManager race, GameObject piece)
    {
        var box = piece.GetComponent<BoxCollider2D>();
        if (box == null || !box.enabled) return;
        Sfx("PowerUp");
        box.enabled = false;
        SaveManager.instance.SavePuzzle();
        race.PuzzlePieceUI?.SetActive(false);
        piece.SetActive(false);
    }

    private void TakeFinish(CarRacingManager race, GameObject finish)
    {
        var box = finish.GetComponent<BoxCollider2D>();
        if (box == null || !box.enabled) return;
        box.enabled = false;
        Audio.Manager.VoiceManager.instance?.PlayVoiceSound("Win");
        Sfx("Finish");
        race.LevelComplete();
    }
}

/// <summary>Marks a magnet pickup already taken during its leap.</summary>
public sealed class MagnetPickup : Component
{
    public bool taken;
}

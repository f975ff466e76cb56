using System.Collections;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.WhackAMole;

/// <summary>
/// A mole in its hole, of the kind its show operation makes it: plain, helmet (two hits), glasses (three
/// hits), gold (three hits, coins on every hit), fast (one hit, never coins) or a decoy; a template with a
/// negative multiplier is a bomb, which has one hit of health and costs a heart. Each surviving hit breaks
/// a piece of armour and may give coins; every hit adds a little time, the more the weaker the mole.
/// <para>The animations set <see cref="isHidden"/> (and <see cref="missed"/> when it went down unhit)
/// through events, so every way a mole leaves its hole frees it.</para>
/// </summary>
public class Mole : UsableFunctions
{
    public const string Show = "MoleShow", Fake = "MoleFake", Tongue = "Mole_Tongue", Hit = "MoleHit",
        HitHelmet = "MoleHit_Helmet", HitGlasses = "MoleHit_Glasses", Smack = "MoleSmack",
        SmackNotModify = "MoleSmackNotModify", BombAnim = "MoleBomb_Anim", HideParameter = "Hide";
    /// <summary>Seconds after a teaching show before the game waits for the tap.</summary>
    public const float TeachDelay = 0.5f;
    /// <summary>Seconds between two "Coins" voices.</summary>
    public const float CoinsVoiceGap = 5f;

    public int health = 1;
    public int bonusMultiplier = 1;
    public Animator moleAnimator = null!;
    public bool isDead;
    public bool isHidden, missed;
    public float hideDelay;
    public GameObject? moleHelmet, moleGlasses;
    public Prefab? brokenHelmet, brokenGlasses;
    public bool isGold, isFast;
    public int spriteOrder;
    public List<Renderer> sprites = new();
    public List<ParticleSystem> particles = new();
    public float voiceCoinsTimer;

    private bool _hiding;

    private static WMGameManager? Game => WMGameManager.instance;
    public bool isBomb => bonusMultiplier < 0;
    /// <summary>Up in its hole and still to be hit or to go down.</summary>
    public bool isUp => !isDead && !isHidden && !_hiding;

    protected override void Awake() => moleAnimator ??= GetComponentInChildren<Animator>()!;

    protected override void Start()
    {
        foreach (var r in sprites) r.sortingOrder += spriteOrder;
        foreach (var p in particles) p.sortingOrder += spriteOrder;
    }

    protected override void Update()
    {
        if (!isDead && hideDelay > 0)
        {
            hideDelay -= Time.deltaTime;
            if (hideDelay <= 0) HideMole();
        }
        if (voiceCoinsTimer > 0) voiceCoinsTimer -= Time.deltaTime;
    }

    public void ShowMole(float showDuration) => ShowKind(1, Show, showDuration, teach: true);

    public void ShowHelmetMole(float showDuration)
    {
        ShowKind(isBomb ? 1 : 2, Show, showDuration, teach: true);
        if (!isBomb) moleHelmet?.SetActive(true);
    }

    public void ShowGlassesMole(float showDuration)
    {
        ShowKind(isBomb ? 1 : 3, Show, showDuration, teach: true);
        if (isBomb) return;
        moleHelmet?.SetActive(true);
        moleGlasses?.SetActive(true);
    }

    public void ShowGoldMole(float showDuration)
    {
        isGold = true;
        ShowKind(3, Show, showDuration, teach: false);
    }

    public void ShowFastMole(float showDuration)
    {
        isFast = true;
        ShowKind(1, Tongue, showDuration, teach: false);
    }

    /// <summary>A decoy: it peeks and is down at once, keeping its hole until the next wave.</summary>
    public void ShowFake()
    {
        moleAnimator.Play(Fake, 0, 0f);
        isHidden = true;
    }

    private void ShowKind(int hp, string state, float showDuration, bool teach)
    {
        isDead = false;
        health = hp;
        moleAnimator.Play(state, 0, 0f);
        hideDelay = showDuration;
        var save = SaveManager.instance;
        if (save == null || save.PlayerDataScript.settings[1]) AudioManager.Instance?.PlaySfx("AppearMole", 1);
        if (teach && Game is { firstGame: true }) StartCoroutine(Teach());
    }

    /// <summary>The teaching mode: a moment after it shows, the game waits for this mole, while it is still up.</summary>
    private IEnumerator Teach()
    {
        yield return Extend.GetWait(TeachDelay);
        if (isUp && Game is { firstGame: true, isGameOver: false } game)
        {
            Time.timeScale = 0f;
            game.ShowTeachHint(this);
        }
    }

    public void HideMole()
    {
        _hiding = true;
        moleAnimator.SetBool(HideParameter, true);
    }

    public void DamageMole(int changeValue)
    {
        GiveBonusTime(health);
        health -= changeValue;
        var audio = AudioManager.Instance;
        if (health <= 0)
        {
            audio?.PlaySfxNormal("HitMole");
            Die();
            return;
        }
        var game = Game;
        if (game is not null && game.timeLeft + 0.5f > game.timeLeftCurrentMax) game.timeLeft = game.timeLeftCurrentMax;
        GiveCoinsRandomly(false);
        switch (health)
        {
            case 1:
                moleAnimator.Play(HitHelmet, 0, 0f);
                Break(ref moleHelmet, brokenHelmet, "HelmetClink");
                break;
            case 2:
                moleAnimator.Play(HitGlasses, 0, 0f);
                Break(ref moleGlasses, brokenGlasses, "GlassesCrack");
                break;
            default:
                moleAnimator.Play(Hit, 0, 0f);
                break;
        }
        if (!isGold)
        {
            audio?.PlaySfxNormal("HitMole");
            return;
        }
        GiveCoinsRandomly(true);
        showCoinsEffect();
        audio?.PlaySfx("HitMole", 0.7f);
        audio?.PlaySfxNormal("Coins");
        if (voiceCoinsTimer <= 0)
        {
            VoiceManager.GetInstace()?.PlayVoiceSound("Coins");
            voiceCoinsTimer = CoinsVoiceGap;
        }
    }

    private static void Break(ref GameObject? piece, Prefab? broken, string sound)
    {
        if (piece is null || !piece.activeSelf) return;
        if (broken is not null && piece.transform.parent is { } parent)
        {
            var bits = broken.Instantiate(parent);
            bits.transform.localPosition = piece.transform.localPosition;
        }
        piece.SetActive(false);
        AudioManager.Instance?.PlaySfxNormal(sound);
    }

    /// <summary>Seconds added to the clock by the health before the hit: 1 gives 0.9, 2 gives 0.5, 3 gives 0.3.</summary>
    public void GiveBonusTime(int hp)
    {
        float bonus = hp switch { 1 => 0.9f, 2 => 0.5f, 3 => 0.3f, _ => 0f };
        if (Game is { } game) game.timeLeft += bonus;
    }

    public void GiveCoinsRandomly(bool gold)
    {
        var game = Game;
        if (game is null) return;
        int add;
        if (gold) add = GameRandom.Range(1, 10);
        else
        {
            if (GameRandom.Range(0, 5) >= (isFast ? 3 : 2)) return;
            add = GameRandom.Range(1, 3);
        }
        int old = game.coins;
        game.coins += add;
        game.CountTo(old, game.coins);
    }

    public void showCoinsEffect()
    {
        if (particles.Count > 0 && particles[0] != null) particles[0].Play();
    }

    public void Die()
    {
        isDead = true;
        if (isBomb)
        {
            moleAnimator.Play(BombAnim, 0, 0f);
            Game?.BombHit();
        }
        else moleAnimator.Play(isFast ? SmackNotModify : Smack, 0, 0f);
        if (Game is { firstGame: true } game)
        {
            Time.timeScale = 1f;
            game.HideTeachHint();
        }
    }

    /// <summary>Animation event at the end of every way down: the hole is free again.</summary>
    public void SetHidden() => isHidden = true;

    /// <summary>Animation event of the way down without a hit.</summary>
    public void SetMissed()
    {
        if (!isDead) missed = true;
        isHidden = true;
    }

    /// <summary>Animation event: the mole is done and goes.</summary>
    public void RemoveTarget() => Destroy(gameObject);

    /// <summary>A touch on a collider tagged "TargetMole" hits the mole, for no points.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isDead && other.gameObject.CompareTag("TargetMole")) DamageMole(1);
    }
}

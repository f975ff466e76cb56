using System.Collections.Concurrent;
using Tamsel.Engine;

namespace Tamsel.Sounds;

// Every sound the game asks for by name, with what it is. Scenes build their AudioManager and
// VoiceManager tables from these (name, clip, volume, pitch, loop); a name may sit in both tables
// ("Coins", "Collect" are an effect in one scene and a spoken line in another).
//
// Effects, one-shots unless marked (loop):
//   interface ....... Play (button pop), PLAY (the same pop, the manager's test entry), PlayBTN (start button),
//                     Close (soft falling pop), Settings (toggle clicks), Popup (popup rises),
//                     PopupDaily (daily reward jingle), NotificationSound (phone ding-dong), Hint (two soft bells),
//                     Task (step done), UnlockForm (unlock arpeggio)
//   money, rewards .. Buy (two coin dings), NotCoins (gentle uh-oh), Coin (one coin), Coins (coin cascade),
//                     Collect (rising reward run), PowerUp (magnet/puzzle pickup), Heart (life gained),
//                     Yay (victory fanfare), Finish (race finish fanfare), Artificii (soft fireworks),
//                     EfectStelute (little stars), Stele (title stars twinkle), SkinPuppy (puppy's new look),
//                     disparitiepurici (fleas vanish: puff and sparkle)
//   title ........... TitleScreen (title jingle), TitleScreenLoop (loop: music box)
//   house, care ..... Kiss2 (kiss), Purr (loop), Somn (loop: sleepy breathing), Ceas (loop: clock tick-tock),
//                     Draperie (curtains swish), Perna (pillow thump), Frigider (fridge door), Duck (rubber duck
//                     squeak), ClickTelefon (phone tap), SwipeTelefon (unlock swipe), Eat (loop: munching),
//                     Drink (gulps), Musculite (boing of little muscles)
//   bathroom ........ Apa (loop: tap water), Dus (loop: shower), SamponPasta (loop: lather), SpalatPeFata (loop:
//                     face washing), Prosop (loop: towel rub), Dinti (loop: tooth brushing), BuleParSampon
//                     (shampoo bubbles), SpartBuleSpuma (foam bubble pops)
//   puppy feeding ... ClickPuppyBoxFood (box knock), DropFood (kibble pour), IdleMetter (loop: meter ticking),
//                     LoseTarget (aww, missed)
//   basketball ...... BasketCos (swish and ding), BasketArunca (throw whoosh), BasketAtingeCos (rim tonk),
//                     BasketAtingePamant (bounce), BasketStreak (streak cheer), BasketMiss (soft aww),
//                     BasketRefill (balls roll back in)
//   minigames ....... Bomb (cartoon poof), CatchGoodFood (good catch), CatchWrongFood (wrong catch bonk),
//                     GameOver (burnt pizza), Serve (pizza handed over), CatchExtraFood (one too many), JarStar (star lands in the jar),
//                     HitMole (bonk), AppearMole (pop up), Collision (bump and wobble), Jump (boing),
//                     JumpButton (jump charging up), JumpAndSlide (hop and slide), GroundAfterJump (landing),
//                     Rolling (loop: rolling rumble), Rain (loop), Tap (bubble tap), BubblePop (a bubble
//                     snapping), MoleBonk (the hammer's knock), HelmetClink, GlassesCrack
//   coloring, salon . Creion (loop: pencil), Carioca (loop: marker), Vopsea (paint bucket splosh),
//                     PerieActionare (brush swish), dragmedicamentsiringa (syringe slides), infiptsiringa
//                     (a soft, painless boop); Taiere (snip), Uscator (dryer puff), Bravo (task done), in SalonRecipes
//
// Voice lines of Tamsel (and the hosts), babble following each name:
//   needs ........... Hungry, Dirty, Tired, Bored, Full, NotFood, Yummy, DesrveACookie, Smoothie, OhApples
//   house, tutorial . FirstPlay, LearnPlay, LetsPlay, GoodMorning, WastTeeth, TimeToGoTheBathroom, FirstPhone,
//                     CheckPhone, CollectCandies, CollectPrize, CompleteAll, DailyReward, LevelUp, Puzzle, Piece,
//                     PickBoxes, MetteHint, SoClose, WinPuppyFeed, ThereYouAre
//   bathroom ........ LetsWashTheFace, LetsWashTheHair, WashBubbles, AfterWashTeeth, AfterBath, Great,
//                     BathWouldBeNice, BreakesftTime
//   dress-up, decor . EnterDressup, EnterDecoration, ExitDecorationTutorial, Mhm, Wow, SoPretty, NiceColours,
//                     Uuu, NiceChoice, Cute, YouAmazing, YouAwesome
//   minigames ....... Cool, NiceShot, Score, There, NiceOne, AmazingB, AlmostThere (basketball); Win, Claim,
//                     FirstFaill, Lose (races); LetsCock, Idle, Better, Good, Amazing (pizza); Pop, Nice, Nice2
//                     (pop-it); Bomb (oh-oh, pop-it and whack-a-mole); Coins, Collect, Obstacle, OverHere (runners)
//   coloring ........ LetsColor, Artist, Stiker
//   pet salon ....... Vet, Brush, Shampo, LookOut, WellDone, SoMany, AllClean, Trim, Scissors, WellDone2,
//                     Prepare, Medicine, Injection, WellDone3, GoodBoy
//
// Music (loopable, one channel): 0 house, title and pet salon; 1 minigames and coloring; 2 map.

/// <summary>
/// The game's sounds by exact name, each synthesised from a recipe the first time it is played on a
/// real device (headless runs only ever read lengths). Clips are made once per process and shared.
/// </summary>
public static class SoundBank
{
    private static readonly ConcurrentDictionary<string, AudioClip> _effects = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, AudioClip> _voices = new(StringComparer.Ordinal);
    private static readonly AudioClip?[] _music = new AudioClip?[3];
    private static readonly object _musicGate = new();

    // Before the tables below: static fields are set in the order they are written.
    private static readonly string[] _voiceLines =
    {
        "Hungry", "Dirty", "Tired", "Bored", "Full", "NotFood", "Yummy", "DesrveACookie", "Smoothie", "OhApples",
        "FirstPlay", "LearnPlay", "LetsPlay", "GoodMorning", "WastTeeth", "TimeToGoTheBathroom", "FirstPhone",
        "CheckPhone", "CollectCandies", "CollectPrize", "CompleteAll", "DailyReward", "LevelUp", "Puzzle", "Piece",
        "PickBoxes", "MetteHint", "SoClose", "WinPuppyFeed", "ThereYouAre",
        "LetsWashTheFace", "LetsWashTheHair", "WashBubbles", "AfterWashTeeth", "AfterBath", "Great",
        "BathWouldBeNice", "BreakesftTime",
        "EnterDressup", "EnterDecoration", "ExitDecorationTutorial", "Mhm", "Wow", "SoPretty", "NiceColours",
        "Uuu", "NiceChoice", "Cute", "YouAmazing", "YouAwesome",
        "Cool", "NiceShot", "Score", "There", "NiceOne", "AmazingB", "AlmostThere", "Win", "Claim", "FirstFaill",
        "Lose", "LetsCock", "Idle", "Better", "Good", "Amazing", "Pop", "Nice", "Nice2", "Coins", "Collect",
        "Obstacle", "OverHere", "Bomb",
        "LetsColor", "Artist", "Stiker",
        "Vet", "Brush", "Shampo", "LookOut", "WellDone", "SoMany", "AllClean", "Trim", "Scissors", "WellDone2",
        "Prepare", "Medicine", "Injection", "WellDone3", "GoodBoy",
    };

    /// <summary>Every table of effect recipes: the shared effects, then each game's own.</summary>
    internal static readonly IReadOnlyDictionary<string, Func<ClipRecipe>>[] EffectTables =
    {
        EffectRecipes.All,
        BasketballRecipes.All,
        MinigameHitRecipes.All,
        SalonRecipes.All,
        PizzaRecipes.All,
        ColoringRecipes.All,
    };

    /// <summary>Effect names to their clip maker.</summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Effects = Table(EffectTables.SelectMany(t => t), _effects);

    /// <summary>Voice line names to their clip maker.</summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Voices = VoiceTable();

    /// <summary>The background tunes by index: 0 house and title, 1 minigames and coloring, 2 map.</summary>
    public static readonly IReadOnlyList<Func<AudioClip>> Music = new Func<AudioClip>[] { () => MusicClip(0), () => MusicClip(1), () => MusicClip(2) };

    /// <summary>Effects made to repeat seamlessly: their table entries should set loop.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string>(StringComparer.Ordinal)
    {
        "TitleScreenLoop", "Purr", "Somn", "Ceas", "Eat", "Apa", "Dus", "SamponPasta", "SpalatPeFata", "Prosop",
        "Dinti", "IdleMetter", "Rolling", "Rain", "Creion", "Carioca",
    };

    /// <summary>The effect of that exact name (the same clip every call); null and a log line for an unknown name.</summary>
    public static AudioClip? Effect(string name) => Get(Effects, name, "effect");

    /// <summary>The voice line of that exact name; null and a log line for an unknown name.</summary>
    public static AudioClip? Voice(string name) => Get(Voices, name, "voice line");

    /// <summary>Background tune 0, 1 or 2 (the same clip every call).</summary>
    public static AudioClip MusicClip(int index)
    {
        if (index < 0 || index >= _music.Length) throw new ArgumentOutOfRangeException(nameof(index), index, "music clips are 0 (house), 1 (minigames) and 2 (map)");
        lock (_musicGate)
        {
            return _music[index] ??= index switch
            {
                0 => AudioClip.FromRecipe("Music0-House", MusicRecipes.House()),
                1 => AudioClip.FromRecipe("Music1-Minigames", MusicRecipes.Minigames()),
                _ => AudioClip.FromRecipe("Music2-Map", MusicRecipes.Map()),
            };
        }
    }

    /// <summary>
    /// Synthesises every clip on a worker thread, so the window host never stalls on the first play
    /// of a long tune. Headless runs have no need of it.
    /// </summary>
    public static Task PrewarmAsync() => Task.Run(() =>
    {
        for (int i = 0; i < _music.Length; i++) MusicClip(i).LoadAudioData();
        foreach (var make in Effects.Values) make().LoadAudioData();
        foreach (var make in Voices.Values) make().LoadAudioData();
    });

    private static AudioClip? Get(IReadOnlyDictionary<string, Func<AudioClip>> table, string name, string kind)
    {
        if (table.TryGetValue(name, out var make)) return make();
        Log.Warning($"no {kind} named '{name}' in the sound bank");
        return null;
    }

    private static IReadOnlyDictionary<string, Func<AudioClip>> Table(IEnumerable<KeyValuePair<string, Func<ClipRecipe>>> recipes, ConcurrentDictionary<string, AudioClip> cache)
    {
        var t = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        foreach (var (name, recipe) in recipes)
            t[name] = () => cache.GetOrAdd(name, n => AudioClip.FromRecipe(n, recipe()));
        return t;
    }

    private static IReadOnlyDictionary<string, Func<AudioClip>> VoiceTable()
    {
        var recipes = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal);
        foreach (var line in _voiceLines) recipes[line] = () => VoiceRecipes.Babble(line);
        return Table(recipes, _voices);
    }
}

using System.Globalization;
using MainGame.House.Scripts;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;

namespace Save.Manager;

/// <summary>
/// Owner of the player's one live record, <see cref="PlayerDataScript"/>, kept for the whole run.
/// <para>Awake: the first save manager of a run becomes <see cref="instance"/>, survives scene loads and
/// loads the record ("Save"), or builds a new one that stays in memory until the first save method;
/// a stored record is repaired where it is out of shape and, when "ExitTime" is known, the time away is
/// applied to the needs. A later save manager, created while one lives, removes its own object at once
/// and does nothing else. Start (once, in the first scene): clears "PizzaFirsFaill" and "Vet".</para>
/// <para>Every save method changes its fields in memory and then writes the whole record once before it
/// returns. Save methods test no index, balance or ownership: callers ask the record's queries first.</para>
/// <para>A "Save" that cannot be read (no JSON object, or a value of another storage type) is kept
/// under "Save.corrupt" (an earlier different copy moves to "Save.corrupt.1", ".2" ...), logged as an
/// error, and the run starts from a new record; "Save" itself is left as it was until the first save
/// method writes the new record. A record with members of the wrong type keeps every member that
/// reads; only the bad ones get new-save values (logged), and its text is kept under "Save.corrupt".</para>
/// </summary>
public partial class SaveManager : UsableFunctions
{
    /// <summary>The live save manager of this run; null before one has woken.</summary>
    public static SaveManager instance
    {
        get => RunInstance<SaveManager>.Get()!;
        private set => RunInstance<SaveManager>.Set(value);
    }

    // Hand-over values of a puzzle race and the minigames: set by one scene, read by the next, never saved.

    /// <summary>The next car race is run for a puzzle piece.</summary>
    public bool playForPuzzle;
    /// <summary>Track the car race opens on; -1 for its own track choice.</summary>
    public int map = -1;
    /// <summary>The house opens straight into decoration on the raced room and theme.</summary>
    public bool loadBack;
    public int roomMap;
    /// <summary>Room (0 to 4) of the puzzle raced for.</summary>
    public int roomPuzzle;
    /// <summary>Theme minus 1: the track of the puzzle race.</summary>
    public int roomPuzzleSkin;
    /// <summary>Theme (1 to 4) of the puzzle raced for.</summary>
    public int roomPuzzleSkinPiece;
    /// <summary>Piece (0 to 5) the race wins.</summary>
    public int roomPuzzlePiece;
    /// <summary>A minigame is running: the needs tick then raises play and lowers bath.</summary>
    public bool inMinigames;

    /// <summary>The live record; every component reads it here and changes it through the save methods.</summary>
    public PlayerData PlayerDataScript = null!;

    /// <summary>Time since "ExitTime" at load; zero when it was unknown or lay in the future.</summary>
    private TimeSpan Difference = TimeSpan.Zero;

    protected override void Awake()
    {
        if (!RunSingleton.Claim(this)) return;
        DontDestroyOnLoad(gameObject);
        Tamsel.Core.UI.ProgressNotice.Ensure();
        Load();
    }

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(PrefKeys.PizzaFirsFaill)) PlayerPrefs.SetInt(PrefKeys.PizzaFirsFaill, 0);
        if (PlayerPrefs.HasKey(PrefKeys.Vet)) PlayerPrefs.SetInt(PrefKeys.Vet, 0);
    }

    /// <summary>Replaces the live record with a new player's; writes nothing.</summary>
    public void NoSave() => PlayerDataScript = PlayerData.NewSave(DateText.Now());

    /// <summary>Deletes the stored record; the one in memory stays and the next save method writes it again.</summary>
    public void DeleteSave()
    {
        if (PlayerPrefs.HasKey(PrefKeys.Save)) PlayerPrefs.DeleteKey(PrefKeys.Save);
    }

    /// <summary>The puppy's skin, 0 when never chosen; kept apart from the record.</summary>
    public int GetPuppyTheme() => PlayerPrefs.GetInt(PrefKeys.IDPuppyTheme, 0);

    /// <summary>Stores the puppy's skin at once; does not write the record.</summary>
    public void SavePuppyTheme(int idTheme) => PlayerPrefs.SetInt(PrefKeys.IDPuppyTheme, idTheme);

    private void Load()
    {
        var text = StoredRecordText(out var wrongType);
        if (text is null)
        {
            Log.Info("Save: no stored record; a new game starts");
            NoSave();
            return;
        }
        PlayerData? data = null;
        string problem = wrongType ?? "";
        var badMembers = new List<string>();
        if (wrongType is not null || !SaveRecordJson.TryRead(text, out data, out problem, out badMembers))
        {
            KeepForRescue(text);
            Log.Error($"Save: the stored record could not be read ({problem}); it is kept under \"{PrefKeys.SaveCorrupt}\" and the game starts from a new record");
            NoSave();
            return;
        }
        if (badMembers.Count > 0)
        {
            KeepForRescue(text);
            Log.Error($"Save: stored members of the wrong type ({string.Join(", ", badMembers)}) get their new-save values; the rest of the record is kept, and the text as it was is kept under \"{PrefKeys.SaveCorrupt}\"");
        }
        PlayerDataScript = data!;
        var fixes = data!.RepairStored(DateText.Now());
        if (fixes.Count > 0) Log.Warning("Save: repaired stored values of " + string.Join(", ", fixes));
        if (PlayerPrefs.HasKey(PrefKeys.ExitTime)) ApplyTimeAway();
    }

    /// <summary>
    /// The stored "Save" as text, null when there is none. A value kept as a number, or one the store
    /// cannot read as text (bytes, NULL), comes back as its text with <paramref name="wrongType"/> saying so.
    /// </summary>
    private static string? StoredRecordText(out string? wrongType)
    {
        wrongType = null;
        var store = PlayerPrefs.Store;
        if (store.TryGetString(PrefKeys.Save, out var text)) return text;
        if (store.TryGetInt(PrefKeys.Save, out var i)) { wrongType = "stored as an int"; return i.ToString(CultureInfo.InvariantCulture); }
        if (store.TryGetFloat(PrefKeys.Save, out var f)) { wrongType = "stored as a float"; return f.ToString("R", CultureInfo.InvariantCulture); }
        if (store.TryGetUnreadable(PrefKeys.Save, out var raw)) { wrongType = "stored as a value that is not text"; return raw; }
        return null;
    }

    /// <summary>
    /// Keeps a record's text for rescue. The same text found again (a run that never saved) is not
    /// copied twice; a different one pushes the earlier copy to the first free numbered key first.
    /// </summary>
    private static void KeepForRescue(string text)
    {
        string now = DateText.Now();
        bool known = PlayerPrefs.HasKey(PrefKeys.SaveCorrupt);
        if (known && PlayerPrefs.GetString(PrefKeys.SaveCorrupt) != text)
        {
            int n = 1;
            while (PlayerPrefs.HasKey(PrefKeys.SaveCorruptEarlier(n))) n++;
            PlayerPrefs.SetString(PrefKeys.SaveCorruptEarlier(n), PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
            PlayerPrefs.SetString(PrefKeys.SaveCorruptEarlierTime(n), PlayerPrefs.GetString(PrefKeys.SaveCorruptTime));
            known = false;
        }
        if (!known)
        {
            PlayerPrefs.SetString(PrefKeys.SaveCorrupt, text);
            PlayerPrefs.SetString(PrefKeys.SaveCorruptTime, now);
        }
    }

    /// <summary>Serialises the whole record and stores it under "Save".</summary>
    private void WriteRecord() => PlayerPrefs.SetString(PrefKeys.Save, SaveRecordJson.Write(PlayerDataScript));
}

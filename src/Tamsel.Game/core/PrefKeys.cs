namespace Tamsel.Core;

/// <summary>Preference keys shared by more than one component. Spellings are part of the stored data.</summary>
public static class PrefKeys
{
    /// <summary>The player's whole record, as JSON text.</summary>
    public const string Save = "Save";
    /// <summary>The latest "Save" text that could not be read, kept for rescue.</summary>
    public const string SaveCorrupt = "Save.corrupt";
    /// <summary>When <see cref="SaveCorrupt"/> was set aside (date text).</summary>
    public const string SaveCorruptTime = "Save.corrupt.time";
    /// <summary>When the game was last paused, unfocused or left (date text).</summary>
    public const string ExitTime = "ExitTime";
    /// <summary>The puppy's skin number (int).</summary>
    public const string IDPuppyTheme = "IDPuppyTheme";
    /// <summary>Pizza restaurant's first-failure flag (int), cleared at each run's start.</summary>
    public const string PizzaFirsFaill = "PizzaFirsFaill";
    /// <summary>Pet salon's greeting flag (int), cleared at each run's start.</summary>
    public const string Vet = "Vet";
    /// <summary>Pet salon's reload marker (string, value "NO"): the next curtain start deletes it and shows nothing.</summary>
    public const string ShowTransitionForPetSalon = "ShowTransitionForPetSalon";

    /// <summary>The n-th earlier copy set aside from <see cref="SaveCorrupt"/> (n from 1).</summary>
    public static string SaveCorruptEarlier(int n) => SaveCorrupt + "." + n;

    /// <summary>When the n-th earlier copy was set aside.</summary>
    public static string SaveCorruptEarlierTime(int n) => SaveCorrupt + "." + n + ".time";
}

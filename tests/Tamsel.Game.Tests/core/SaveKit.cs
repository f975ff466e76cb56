using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

/// <summary>Shared set-up of the save tests: a fixed clock, a save manager on its own object, the stored record.</summary>
internal static class SaveKit
{
    /// <summary>The clock every save test starts at (a local time).</summary>
    public static readonly DateTime Now = new(2026, 12, 25, 14, 30, 0);

    /// <summary>A fresh run at <see cref="Now"/>; the log tail starts empty so a test sees only its own lines.</summary>
    public static HeadlessHost Host(string name)
    {
        var h = new HeadlessHost(name, now: Now);
        Log.ClearRecent();
        return h;
    }

    public static SaveManager NewManager() => new GameObject("SaveManager").AddComponent<SaveManager>();

    /// <summary>The record as stored right now, parsed back (fails the test when it is not readable).</summary>
    public static PlayerData Stored()
    {
        Assert.True(PlayerPrefs.HasKey(PrefKeys.Save), "no record stored");
        Assert.True(SaveRecordJson.TryRead(PlayerPrefs.GetString(PrefKeys.Save), out var d, out var problem), problem);
        return d!;
    }

    /// <summary>Stores a record as an earlier run would have left it.</summary>
    public static void StoreRecord(PlayerData d) => PlayerPrefs.SetString(PrefKeys.Save, SaveRecordJson.Write(d));

    public static PlayerData NewRecord() => PlayerData.NewSave(DateText.Write(Now));
}

using System.Diagnostics;
using Tamsel.Engine;

namespace Tamsel.PrefsKillProbe;

/// <summary>
/// A preference store driven by one command a line on stdin, each answered by one line on stdout:
/// <c>get KEY</c> (the text, or "(absent)"), <c>set KEY TEXT</c> (how many milliseconds the set took),
/// <c>retry</c> (waits out the retry interval, then lets the store try again), <c>status</c>
/// ("kept" or "not-kept", and the number of waiting changes), <c>close</c> (closes the store, as the
/// game's quit does, and ends). The first line says "open" and the status.
/// </summary>
internal static class StoreSession
{
    public static int Run(string dir)
    {
        Log.WriteToConsole = false;
        var store = new SqlitePrefsStore(dir);
        Console.Out.WriteLine("open " + Status(store));
        string? line;
        while ((line = Console.In.ReadLine()) is not null)
        {
            var parts = line.Split(' ', 3);
            switch (parts[0])
            {
                case "get":
                    Console.Out.WriteLine(store.TryGetString(parts[1], out var v) ? v : "(absent)");
                    break;
                case "set":
                    var clock = Stopwatch.StartNew();
                    store.SetString(parts[1], parts.Length > 2 ? parts[2] : "");
                    Console.Out.WriteLine($"ms {clock.ElapsedMilliseconds}");
                    break;
                case "retry":
                    Thread.Sleep(SqlitePrefsStore.RetryInterval + TimeSpan.FromMilliseconds(50));
                    store.RetryIfDue();
                    Console.Out.WriteLine(Status(store));
                    break;
                case "status":
                    Console.Out.WriteLine(Status(store));
                    break;
                case "close":
                    store.Dispose();
                    Console.Out.WriteLine("closed");
                    return 0;
                default:
                    Console.Out.WriteLine("? " + line);
                    break;
            }
            Console.Out.Flush();
        }
        store.Dispose();
        return 0;
    }

    private static string Status(SqlitePrefsStore s) => $"{(s.WriteProblem is null ? "kept" : "not-kept")} {s.PendingCount}";
}

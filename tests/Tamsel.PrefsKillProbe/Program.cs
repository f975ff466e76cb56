using Tamsel.Engine;

namespace Tamsel.PrefsKillProbe;

/// <summary>
/// Usage: <c>Tamsel.PrefsKillProbe DIR KEY LENGTH</c>. Opens the preference store in DIR, sets KEY to a
/// string of LENGTH characters (plus KEY.int and KEY.float), prints "set" once every set has returned,
/// and then sleeps until it is killed. The test kills it with SIGKILL and reads the values back.
/// <para><c>store DIR</c> drives a store by commands on stdin (see <see cref="StoreSession"/>);
/// <c>lock DIR</c> holds the database's write lock until stdin closes (see <see cref="LockHolder"/>).</para>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "store") return StoreSession.Run(args[1]);
        if (args.Length == 2 && args[0] == "lock") return LockHolder.Run(args[1]);
        if (args.Length != 3 || !int.TryParse(args[2], out int length) || length < 0)
        {
            Console.Error.WriteLine("usage: Tamsel.PrefsKillProbe DIR KEY LENGTH");
            return 2;
        }
        Log.WriteToConsole = false;
        var store = new SqlitePrefsStore(args[0]);
        store.SetString(args[1], Payload(length));
        store.SetInt(args[1] + ".int", length);
        store.SetFloat(args[1] + ".float", 0.1f);
        Console.Out.WriteLine(store.IsDurable ? "set" : "not durable");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    /// <summary>A text the test can rebuild, so a torn write would show.</summary>
    public static string Payload(int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = (char)('a' + i % 26);
        return new string(chars);
    }
}

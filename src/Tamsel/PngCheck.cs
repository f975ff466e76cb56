using Raylib_cs;

namespace Tamsel.App;

/// <summary>
/// <c>--check-png FILE</c>: passes (exit 0) when the file is a picture with more than one colour,
/// fails (exit 1) when it is missing, unreadable or one flat colour. The smoke run uses it to tell a
/// drawn frame from a blank one without other tools.
/// </summary>
internal static unsafe class PngCheck
{
    public static int Run(string path)
    {
        if (!File.Exists(path)) return Fail($"{path}: no such file");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var img = Raylib.LoadImage(path);
        if (img.Data == null || img.Width == 0 || img.Height == 0) return Fail($"{path}: not a readable picture");
        try
        {
            var colors = Raylib.LoadImageColors(img);
            var distinct = new HashSet<uint>();
            int n = img.Width * img.Height;
            for (int i = 0; i < n && distinct.Count < 64; i++)
            {
                var c = colors[i];
                distinct.Add((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
            }
            Raylib.UnloadImageColors(colors);
            if (distinct.Count < 2) return Fail($"{path}: {img.Width} x {img.Height}, one flat colour");
            Console.Out.WriteLine($"{path}: {img.Width} x {img.Height}, {(distinct.Count >= 64 ? "64 or more" : distinct.Count.ToString())} colours");
            return 0;
        }
        finally { Raylib.UnloadImage(img); }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"check-png: {message}");
        return 1;
    }
}

using BenchmarkDotNet.Running;

namespace Tamsel.Bench;

/// <summary>
/// <c>dotnet run -c Release --project bench/Tamsel.Bench</c> runs the BenchmarkDotNet suites
/// (pass <c>--filter *</c> for all); <c>-- speed</c> measures headless frames per second;
/// <c>-- window</c> (needs a display) compares the window host against a bare Raylib loop;
/// <c>-- coloring-memory</c> and <c>-- coloring-upload</c> (needs a display) give the coloring book's figures.
/// <c>-- runners</c> reports the runner frame quickly; <c>-- window</c> (needs a display) compares the window host against a bare Raylib loop.
/// <c>-- house-minutes</c> times the house's first game minutes, frame by frame.
/// <c>-- race</c> reports the car race's frames, with and without a trigger near the car.
/// <c>-- revisit</c> measures going back to a room whose textures were released.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "speed") { HeadlessSpeed.Run(); return; }
        if (args.Length > 0 && args[0] == "coloring-memory") { ColoringFigures.Memory(); return; }
        if (args.Length > 0 && args[0] == "coloring-upload") { ColoringFigures.Upload(args.Length > 1 ? int.Parse(args[1]) : 300); return; }
        if (args.Length > 0 && args[0] == "house-minutes") { HouseMinutes.Run(args.Length > 1 ? int.Parse(args[1]) : 12); return; }
        if (args.Length > 0 && args[0] == "runners") { RunnerBenchScene.Report(); return; }
        if (args.Length > 0 && args[0] == "race") { RaceFrames.Report(args.Length > 1 ? int.Parse(args[1]) : 3_600); return; }
        if (args.Length > 0 && args[0] == "revisit") { RoomRevisitBench.Run(); return; }
        if (args.Length > 0 && args[0] == "window") { WindowCompare.Run(args.Length > 1 ? int.Parse(args[1]) : 600); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

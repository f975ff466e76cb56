namespace Tamsel.Engine;

/// <summary>A script that cannot run: a bad line (its number in <see cref="Line"/>, 0 for the file itself).</summary>
public sealed class ScriptError : Exception
{
    public int Line { get; }

    public ScriptError(int line, string message) : base(message) { Line = line; }
}

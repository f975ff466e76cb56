namespace Tamsel.App;

/// <summary>A start-up problem the player or tester caused (an unknown scene): a one-line message and exit 2.</summary>
internal sealed class StartupError(string message) : Exception(message);

using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>Closes a run's services when the host leaves, however it leaves.</summary>
internal readonly struct RunCloser(Runtime rt) : IDisposable
{
    public void Dispose() => rt.Close();
}

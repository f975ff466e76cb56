using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Kept so scenes that carry it still build; it has no behaviour (the desktop asks for no run-time permissions).</summary>
public class DorvakAndroidRuntimePermissions : Component
{
}

using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>Scene loads of the older house: a scene that is not in this build yet is logged and the house stays.</summary>
public static class LegacyScenes
{
    public static bool IsRegistered(string name) => Runtime.Current.Scenes.Find(name) is not null;

    /// <summary>Loads <paramref name="name"/> asynchronously from <paramref name="host"/>; when it is not registered, logs and runs <paramref name="stayed"/>.</summary>
    public static bool Load(UsableFunctions host, string name, Action? stayed = null)
    {
        if (!IsRegistered(name))
        {
            Log.Warning($"legacy house: scene \"{name}\" is not in this build yet; staying in the house");
            stayed?.Invoke();
            return false;
        }
        host.LoadAsyncScene(name);
        return true;
    }
}

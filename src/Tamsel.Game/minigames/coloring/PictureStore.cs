using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// Pictures kept in the preference store: under the picture's key, the standard Base64 text of the
/// canvas bytes (R, G, B, A, rows from the bottom). A stored value that is not a picture of the
/// expected size (a wrong text length, text that is not Base64, a wrong decoded length, a value of
/// another type) counts as not stored: the caller starts a blank canvas or shows no thumbnail, and
/// the stored value stays untouched until the picture is kept again.
/// </summary>
public static class PictureStore
{
    /// <summary>Characters of the Base64 text of <paramref name="bytes"/> bytes.</summary>
    public static int TextLength(int bytes) => (bytes + 2) / 3 * 4;

    /// <summary>Stores <paramref name="pixels"/> under <paramref name="key"/> (the store writes through at once).</summary>
    public static void SaveImage(string key, byte[] pixels)
    {
        PlayerPrefs.SetString(key, Convert.ToBase64String(pixels));
        PlayerPrefs.Save();
    }

    /// <summary>The stored picture of exactly <paramref name="bytes"/> bytes under <paramref name="key"/>, or null.</summary>
    public static byte[]? LoadImage(string key, int bytes)
    {
        var into = new byte[bytes];
        return TryLoadInto(key, into) ? into : null;
    }

    /// <summary>Decodes the stored picture under <paramref name="key"/> into <paramref name="into"/>; false (and <paramref name="into"/> unspecified) when there is none of that size.</summary>
    public static bool TryLoadInto(string key, byte[] into)
    {
        if (!PlayerPrefs.HasKey(key)) return false;
        var text = PlayerPrefs.GetString(key, "");
        int expected = TextLength(into.Length);
        if (text.Length != expected)
        {
            Log.Warning($"coloring: picture '{key}' has {text.Length} characters, not {expected}; treated as not stored");
            return false;
        }
        if (!Convert.TryFromBase64String(text, into, out int written) || written != into.Length)
        {
            Log.Warning($"coloring: picture '{key}' is not a {into.Length}-byte picture in Base64; treated as not stored");
            return false;
        }
        return true;
    }
}

namespace Tamsel.Engine;

/// <summary>
/// The three lowest resonances (formants, Hz) of a sung vowel; a <see cref="Syllable"/> glides between
/// two of them. Values are for a grown voice; <see cref="Syllable.FormantShift"/> makes it smaller.
/// </summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(800, 1250, 2600);
    public static readonly Vowel E = new(480, 1900, 2550);
    public static readonly Vowel I = new(320, 2300, 3000);
    public static readonly Vowel O = new(520, 900, 2450);
    public static readonly Vowel U = new(360, 780, 2300);
    /// <summary>The neutral "uh".</summary>
    public static readonly Vowel Schwa = new(560, 1450, 2500);

    public static Vowel Lerp(Vowel a, Vowel b, float t) => new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}

using System.Globalization;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;

namespace Tamsel.Game.Tests.Core;

/// <summary>
/// The device's culture changes neither what the game shows nor when it thinks something happened:
/// Thai (Buddhist years), Persian (its own calendar and minus sign), Arabic (Um al-Qura calendar) and
/// German (Gregorian, day first).
/// </summary>
public class ForeignCultureTests
{
    public static TheoryData<string> Cultures => new() { "th-TH", "fa-IR", "ar-SA", "de-DE" };

    private static readonly DateTime Now = new(2026, 12, 26, 9, 0, 0, DateTimeKind.Local);

    private static T Under<T>(string culture, Func<T> run)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            return run();
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void CountersShowInvariantDigitsAndAPlainMinus(string culture)
    {
        using var h = HouseKit.Host(nameof(CountersShowInvariantDigitsAndAPlainMinus));
        var d = HouseKit.Record();
        d.coins = -500;
        d.candy = 1234.5f;
        d.level = 12;
        var house = Under(culture, () => HouseKit.Load(h, d));
        Under(culture, () => { h.Frames(3); return 0; });

        Assert.Equal("-500", house.TextCoins!.text);
        Assert.Equal("1234.5", house.TextCandy!.text);
        Assert.Equal("12", house.gameLevelText!.text);
        Assert.Equal("-500", Under(culture, () => NumberText.Of(-500f)));
        Assert.Equal("1000000000", Under(culture, () => NumberText.Of(1e9f)));
    }

    public static TheoryData<string, string, string?> OldForms => new()
    {
        // culture, stored text in an old form, what it must read as (null: unreadable, never a wrong date)
        { "th-TH", "2026-12-25 14:30:00", "2026-12-25T14:30:00" },
        { "th-TH", "25/12/2569 14:30:00", null },
        { "fa-IR", "12/25/2026 2:30:00 PM", "2026-12-25T14:30:00" },
        { "fa-IR", "1405/10/04 14:30:00", null },
        { "ar-SA", "12/25/2026 2:30:00 PM", "2026-12-25T14:30:00" },
        { "de-DE", "25.12.2026 14:30:00", "2026-12-25T14:30:00" },
        { "de-DE", "2026-12-25 14:30:00", "2026-12-25T14:30:00" },
        // Dates the game cannot have written: before 2000, or more than a year after now.
        { "de-DE", "1999-12-31T23:59:59.0000000+00:00", null },
        { "th-TH", "2028-01-01T00:00:00.0000000+00:00", null },
        { "fa-IR", "0001-01-01T00:00:00.0000000+14:00", null },
        { "ar-SA", "9999-12-31T23:59:59.9999999-12:00", null },
    };

    [Theory]
    [MemberData(nameof(OldForms))]
    public void OldDateFormsReadOnlyAsTheDateTheyWere(string culture, string text, string? expected)
    {
        using var h = new HeadlessHost(nameof(OldDateFormsReadOnlyAsTheDateTheyWere), now: Now);
        bool ok = Under(culture, () => DateText.TryRead(text, out var when) ? (when == DateTime.Parse(expected ?? "2000-01-01", CultureInfo.InvariantCulture) || Fail(when)) : false);
        Assert.Equal(expected is not null, ok);
    }

    private static bool Fail(DateTime when) => throw new Xunit.Sdk.XunitException($"read as {when:O}");
}

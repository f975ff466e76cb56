using System.Globalization;
using Tamsel.Core;

namespace Tamsel.Game.Tests.Core;

public class DateTextTests
{
    private static readonly DateTime When = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);

    [Fact]
    public void DatesAreWrittenAsRoundTripTextWithTheirOffsetAndReadBackExactly()
    {
        var exact = When.AddTicks(1234567);
        string text = DateText.Write(exact);
        Assert.True(DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed));
        Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(exact), parsed.Offset);
        Assert.True(DateText.TryRead(text, out var back));
        Assert.Equal(exact, back);
        Assert.Equal(DateText.Write(exact.ToUniversalTime()), text); // a UTC time is written as the same local moment
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ro-RO")]
    [InlineData("ja-JP")]
    public void TheOlderCultureFormStillReads(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.True(DateText.TryRead(When.ToString(CultureInfo.CurrentCulture), out var back));
            Assert.Equal(When, back);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("soon")]
    [InlineData("2026-02-30T10:00:00.0000000+00:00")]
    [InlineData("99/99/9999 99:99:99")]
    public void TextThatHoldsNoDateReadsAsAbsent(string? text)
    {
        Assert.False(DateText.TryRead(text, out var v));
        Assert.Equal(DateTime.MinValue, v);
        Assert.False(DateText.TryReadOffset(text, out _));
    }

    [Fact]
    public void TheEdgesOfTheCalendarWriteWithoutThrowingAndReadAsNoDateTheGameWrote()
    {
        Assert.False(DateText.TryRead(DateText.Write(DateTime.MinValue), out _));
        Assert.False(DateText.TryRead(DateText.Write(DateTime.MaxValue), out _));
    }
}

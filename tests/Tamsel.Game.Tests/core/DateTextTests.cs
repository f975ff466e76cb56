/*
 * Checks DateText in both directions: Write turns a DateTime into round-trip text with the local
 * offset, TryRead gives back a local DateTime, and TryReadOffset gives the instant. Text in a
 * culture's own date form must still be read by TryRead. Text without a date must be refused with
 * false, not with an exception.
 */
using System.Globalization;
using Tamsel.Core;

namespace Tamsel.Game.Tests.Core;

public class DateTextTests
{
    private static readonly DateTime When = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);

    [Fact]
    public void DatesAreWrittenAsRoundTripTextWithTheirOffsetAndReadBackExactly()
    {
        // 1234567 ticks of 100 ns add 0.1234567 s, which fills all seven decimals of the "o" form,
        // so a lost digit would show.
        var exact = When.AddTicks(1234567);
        string text = DateText.Write(exact);
        // The text is the round-trip form of this very moment, with the local offset.
        Assert.True(DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed));
        Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(exact), parsed.Offset);
        Assert.Equal(exact.ToUniversalTime(), parsed.UtcDateTime);
        // Read back: the same local time to the tick, as a local time, and the same instant.
        Assert.True(DateText.TryRead(text, out var back));
        Assert.Equal((exact.Ticks, DateTimeKind.Local), (back.Ticks, back.Kind));
        Assert.True(DateText.TryReadOffset(text, out var instant));
        Assert.Equal(exact.ToUniversalTime(), instant.UtcDateTime);
        // A UTC time is written as the same local moment, so it reads back as the same instant.
        var fromUtc = DateText.Write(exact.ToUniversalTime());
        Assert.Equal(text, fromUtc);
        Assert.True(DateText.TryReadOffset(fromUtc, out var sameInstant));
        Assert.Equal(instant.UtcDateTime, sameInstant.UtcDateTime);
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
            // This form drops fractions of a second and the kind; When has no fraction, and
            // DateTime equality ignores the kind. The day, 4, could also be a month, so swapping
            // the two would read as 3 April and fail.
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
        // In a zone away from UTC, one of these two edges has no UTC time within DateTime's range,
        // and Write must cope with that.
        Assert.False(DateText.TryRead(DateText.Write(DateTime.MinValue), out _));
        Assert.False(DateText.TryRead(DateText.Write(DateTime.MaxValue), out _));
    }
}

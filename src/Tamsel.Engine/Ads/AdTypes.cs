namespace Tamsel.Engine;

/// <summary>Why a consent update, consent form, load or show failed.</summary>
public sealed class AdError
{
    public const int InternalError = 0, InvalidRequest = 1, NetworkError = 2, NoFill = 3, NotReady = 4, ShowFailed = 5;

    public AdError(int code, string message) { Code = code; Message = message; }

    public int Code { get; }
    public string Message { get; }
    public string GetMessage() => Message;
    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>What an advertisement earned, in millionths of <see cref="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);

/// <summary>What a rewarded advertisement grants when watched to the end.</summary>
public sealed record Reward(double Amount, string Type);

/// <summary>A request for an advertisement; the stand-in needs nothing in it.</summary>
public sealed class AdRequest { }

/// <summary>Where a served advertisement came from, for log lines.</summary>
public sealed class ResponseInfo
{
    internal ResponseInfo(string adUnitId, int serial) { AdUnitId = adUnitId; ResponseId = "standin-" + serial; }
    public string AdUnitId { get; }
    public string ResponseId { get; }
    public override string ToString() => $"{{ adapter: local stand-in, unit: '{AdUnitId}', response: {ResponseId} }}";
}

public enum AdPosition { Top, Bottom }

/// <summary>A banner size in density-independent units; the stand-in scales it to the canvas.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
}

/// <summary>Something whose queued events are dropped once it is destroyed.</summary>
internal interface IAdSource
{
    bool IsDestroyed { get; }
}

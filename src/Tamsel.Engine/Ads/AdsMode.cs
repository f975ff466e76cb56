namespace Tamsel.Engine;

/// <summary>
/// How the advertising stand-in behaves, so every path without an advertisement can be played:
/// <see cref="Always"/> serves every request; <see cref="Never"/> serves nothing (consent cannot be
/// updated, every load finds no fill); <see cref="FailLoad"/> fails every load with a network error;
/// <see cref="FailShow"/> loads but fails every full-screen show.
/// </summary>
public enum AdsMode { Always, Never, FailLoad, FailShow }

using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>A marker component kept for scenes that place one; it holds nothing and does nothing.</summary>
public sealed class AdsDataIDs : Component { }

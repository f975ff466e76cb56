namespace Tamsel.Engine;

/// <summary>One channel of a clip joined to the property it drives on one animator.</summary>
internal abstract class ClipChannel
{
    public abstract PropertyBinding binding { get; }

    /// <summary>Offers the channel's value at clip time <paramref name="t"/> with a share of the layer (1 outside cross-fades).</summary>
    public abstract void Contribute(float t, float share);
}

internal sealed class FloatChannel(FloatBinding target, FloatCurve curve) : ClipChannel
{
    public override PropertyBinding binding => target;
    public override void Contribute(float t, float share) => target.Accumulate(curve.Evaluate(t), share);
}

internal sealed class DiscreteChannel<T>(DiscreteBinding<T> target, DiscreteTrack<T> track) : ClipChannel
{
    public override PropertyBinding binding => target;
    public override void Contribute(float t, float share) => target.Offer(track.Sample(t), share);
}

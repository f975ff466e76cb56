namespace Tamsel.Engine;

/// <summary>
/// How a note sounds: a <see cref="Tone"/> template (wave, envelope, filter, vibrato, volume) and the
/// partials it is built of, each a frequency ratio and a level (1:1 alone when none are given). Playing
/// a note copies the template for every partial at the note's time, length and pitch.
/// </summary>
public sealed class Instrument
{
    public Tone Template { get; }
    private readonly (float ratio, float volume)[] _partials;

    public Instrument(Tone template, params (float ratio, float volume)[] partials)
    {
        Template = template;
        _partials = partials.Length == 0 ? new[] { (1f, 1f) } : partials;
    }

    /// <summary>Adds the note's tones to <paramref name="recipe"/>.</summary>
    public void Play(ClipRecipe recipe, float start, float duration, float frequency, float velocity = 1f)
    {
        foreach (var (ratio, vol) in _partials)
        {
            recipe.Add(Template with
            {
                Start = start,
                Duration = duration,
                Frequency = frequency * ratio,
                FrequencyEnd = Template.FrequencyEnd > 0 ? Template.FrequencyEnd / Template.Frequency * frequency * ratio : 0f,
                Volume = Template.Volume * vol * velocity,
            });
        }
    }
}

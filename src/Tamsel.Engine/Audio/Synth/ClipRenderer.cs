/*
 * Sums tones and then syllables into a single buffer of SampleCount samples, and reworks that
 * buffer in place through echo, softening, peak scaling and an optional loudness cut. Each layer
 * owns its oscillators and filters, so layers meet only as sums in the buffer. The passes depend
 * on their order: the peak is measured after echo and filter have changed the levels, and the
 * loudness cut comes last because it can only lower the result. For a loopable recipe, layers,
 * echo and filter treat the buffer as a ring.
 */
namespace Tamsel.Engine;

/// <summary>Turns a <see cref="ClipRecipe"/> into samples. Pure arithmetic: the same recipe always gives the same samples.</summary>
internal static class ClipRenderer
{
    // Filter coefficients cost a tan(); a moving cutoff recomputes them only this often.
    private const int CoefficientStride = 16;

    public static float[] Render(ClipRecipe recipe)
    {
        int n = recipe.SampleCount;
        var buf = new float[n];
        // An empty buffer must leave here, because the wrapping code below takes indices modulo n.
        if (n == 0) return buf;
        int sr = recipe.SampleRate;
        bool wrap = recipe.Loopable;
        // The seed mixes in the layer's index, so two noise tones in one recipe differ, and
        // reordering tones changes their noise. Overflow is meant to wrap.
        for (int i = 0; i < recipe.Tones.Count; i++)
            RenderTone(recipe.Tones[i], buf, sr, wrap, unchecked((uint)(recipe.Seed * 7919 + i * 104729 + 1)));
        for (int i = 0; i < recipe.Syllables.Count; i++)
            RenderSyllable(recipe.Syllables[i], buf, sr, wrap, unchecked((uint)(recipe.Seed * 31337 + i * 65537 + 7)));
        if (recipe.Echo.IsOn) ApplyEcho(buf, recipe.Echo, sr, wrap);
        if (recipe.Softening > 0f) Soften(buf, recipe.Softening, sr, wrap);
        Normalise(buf, recipe.Peak);
        if (recipe.Loudness > 0f) Level(buf, recipe.Loudness, sr);
        return buf;
    }

    private static void RenderTone(Tone tone, float[] buf, int sr, bool wrap, uint seed)
    {
        int n = buf.Length;
        int s0 = (int)MathF.Round(tone.Start * sr);
        float hold = MathF.Max(0f, tone.Duration);
        float total = hold + tone.Envelope.ReleaseTime;
        int count = (int)MathF.Ceiling(total * sr);
        var osc = new Oscillator(seed);
        var filter = new StateVariableFilter();
        bool filtered = tone.Filter.Kind != FilterKind.None && tone.Filter.Cutoff > 0f;
        float cut0 = tone.Filter.Cutoff, cut1 = tone.Filter.CutoffEnd > 0f ? tone.Filter.CutoffEnd : cut0;
        float f0 = MathF.Max(1f, tone.Frequency), f1 = tone.FrequencyEnd > 0f ? tone.FrequencyEnd : f0;
        // Without a sweep time the glide lasts for the hold, with 1 ms as the floor so that t /
        // sweep never divides by zero.
        float sweep = tone.SweepTime > 0f ? tone.SweepTime : MathF.Max(hold, 1e-3f);
        float duty = Math.Clamp(tone.Duty, 0.05f, 0.95f);
        for (int i = 0; i < count; i++)
        {
            int idx = s0 + i;
            if (idx < 0) continue;
            // A one-shot is cut at the buffer's end; a loop adds the overhang onto its start, so
            // with n = 44100 index 44150 lands on 50.
            if (idx >= n) { if (!wrap) break; idx %= n; }
            float t = i / (float)sr;
            float env = tone.Envelope.Level(t, hold);
            // The glide is even in octaves, not in hertz: from 220 to 880 Hz it passes 440
            // halfway, then stays at f1 once the sweep time is over.
            float freq = f0 == f1 ? f0 : f0 * MathF.Pow(f1 / f0, MathF.Min(t / sweep, 1f));
            if (tone.VibratoDepth > 0f && t > tone.VibratoDelay)
            {
                // Vibrato depth is in semitones and grows from nothing over 0.15 s after the
                // delay, which avoids a jump in pitch.
                float fadeIn = MathF.Min(1f, (t - tone.VibratoDelay) / 0.15f);
                freq *= MathF.Pow(2f, fadeIn * tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
            }
            float x = osc.Next(tone.Wave, freq, duty, sr);
            if (filtered)
            {
                if (i % CoefficientStride == 0)
                {
                    // The cutoff glides over hold plus release, unlike the pitch, which follows
                    // the sweep time.
                    float c = cut0 == cut1 ? cut0 : cut0 * MathF.Pow(cut1 / cut0, t / total);
                    filter.Tune(c, tone.Filter.Resonance, sr);
                }
                x = filter.Process(x, tone.Filter.Kind);
            }
            buf[idx] += x * env * tone.Volume;
        }
    }

    private static void RenderSyllable(Syllable syl, float[] buf, int sr, bool wrap, uint seed)
    {
        int n = buf.Length;
        int s0 = (int)MathF.Round(syl.Start * sr);
        float hold = MathF.Max(0f, syl.Duration);
        float total = hold + syl.Envelope.ReleaseTime;
        int count = (int)MathF.Ceiling(total * sr);
        var osc = new Oscillator(seed);
        // Breath has its own oscillator, so drawing noise does not disturb the state of the voiced
        // saw.
        var noise = new Oscillator(seed ^ 0x9E3779B9u);
        StateVariableFilter b1 = default, b2 = default, b3 = default;
        float p0 = MathF.Max(40f, syl.Pitch), p1 = syl.PitchEnd > 0f ? syl.PitchEnd : p0;
        float shift = syl.FormantShift > 0f ? syl.FormantShift : 1f;
        for (int i = 0; i < count; i++)
        {
            int idx = s0 + i;
            if (idx < 0) continue;
            if (idx >= n) { if (!wrap) break; idx %= n; }
            float t = i / (float)sr;
            float u = MathF.Min(t / MathF.Max(total, 1e-3f), 1f);
            float freq = p0 * MathF.Pow(p1 / p0, u);
            if (syl.VibratoDepth > 0f) freq *= MathF.Pow(2f, syl.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * syl.VibratoRate * t));
            if (i % CoefficientStride == 0)
            {
                // Smoothstep eases the vowel change at both ends: u = 0.25 gives about 0.16, u =
                // 0.5 gives 0.5.
                float glide = u * u * (3f - 2f * u);
                var v = Vowel.Lerp(syl.From, syl.To, glide);
                // Formant widths grow with their frequency; Q = centre / bandwidth.
                b1.Tune(v.F1 * shift, v.F1 * shift / 90f, sr);
                // The shift scales centre and Q together, so the bandwidth stays at 130 Hz: a
                // centre of 1300 Hz gets Q 10.
                b2.Tune(v.F2 * shift, v.F2 * shift / 130f, sr);
                b3.Tune(v.F3 * shift, v.F3 * shift / 220f, sr);
            }
            float source = osc.Next(Waveform.Saw, freq, 0.5f, sr) + syl.Breath * noise.Next(Waveform.PinkNoise, 0f, 0.5f, sr) * 3f;
            float y = b1.Process(source, FilterKind.BandPass) + 0.55f * b2.Process(source, FilterKind.BandPass) + 0.22f * b3.Process(source, FilterKind.BandPass);
            buf[idx] += y * syl.Envelope.Level(t, hold) * syl.Volume;
        }
    }

    private static void ApplyEcho(float[] buf, Echo echo, int sr, bool wrap)
    {
        int n = buf.Length;
        int d = Math.Max(1, (int)MathF.Round(echo.Delay * sr));
        // Feedback stays below 1 so that the repeats die away.
        float fb = Math.Clamp(echo.Feedback, 0f, 0.95f);
        var wet = new float[n];
        // wet[i] is what the delay line gives at i: the dry sound d samples ago plus its own repeats.
        int passes = wrap ? 3 : 1;
        // One pass is enough for a one-shot, since wet[j] lies before i. In a loop the first
        // samples read the end of wet, which is still zero on the first pass; later passes feed
        // the previous round's tail back in.
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                int j = i - d;
                // The double modulo keeps the index positive even when the delay exceeds the loop:
                // n = 1000, d = 300, i = 100 gives 800.
                if (j < 0) { if (!wrap) { wet[i] = 0f; continue; } j = ((j % n) + n) % n; }
                wet[i] = buf[j] + fb * wet[j];
            }
        }
        for (int i = 0; i < n; i++) buf[i] += echo.Mix * wet[i];
    }

    private static void Soften(float[] buf, float cutoff, int sr, bool wrap)
    {
        // One-pole coefficient, about 0.63 for 7000 Hz at 44100; the cutoff is capped at 0.45 of
        // the sample rate.
        float a = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, sr * 0.45f) / sr);
        float y = 0f;
        // Two gentle poles; a loop first runs over itself once so its start carries on from its end.
        if (wrap) foreach (var x in buf) y += a * (x - y);
        float y2 = y;
        for (int i = 0; i < buf.Length; i++)
        {
            y += a * (buf[i] - y);
            y2 += a * (y - y2);
            buf[i] = y2;
        }
    }

    /// <summary>The RMS of the 20 ms blocks within 30 dB of the loudest one.</summary>
    internal static float Loudness(ReadOnlySpan<float> buf, int sr)
    {
        int block = Math.Max(1, sr / 50);
        int blocks = buf.Length / block;
        // A clip shorter than one block is measured whole; otherwise samples after the last full
        // block are left out.
        if (blocks == 0) { block = buf.Length; blocks = buf.Length > 0 ? 1 : 0; }
        if (blocks == 0) return 0f;
        Span<double> power = blocks <= 4096 ? stackalloc double[blocks] : new double[blocks];
        double top = 0;
        for (int b = 0; b < blocks; b++)
        {
            double sum = 0;
            foreach (float x in buf.Slice(b * block, block)) sum += x * (double)x;
            power[b] = sum / block;
            top = Math.Max(top, power[b]);
        }
        // 30 dB is a factor of 1000 in power. Powers 0.04, 0.01 and 0.00001 give a gate of
        // 0.00004, so the last is skipped and the result is sqrt(0.025), about 0.16.
        double gate = top * 1e-3, total = 0;
        int counted = 0;
        foreach (double p in power) if (p >= gate && p > 0) { total += p; counted++; }
        return counted == 0 ? 0f : (float)Math.Sqrt(total / counted);
    }

    private static void Level(float[] buf, float target, int sr)
    {
        float now = Loudness(buf, sr);
        if (now <= target || now <= 1e-9f) return;
        float k = target / now;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
    }

    private static void Normalise(float[] buf, float peak)
    {
        float max = 0f;
        foreach (var x in buf) max = MathF.Max(max, MathF.Abs(x));
        // Near silence is left as it is, since dividing by such a small peak would blow it up.
        if (max <= 1e-9f) return;
        float k = Math.Clamp(peak, 0f, 1f) / max;
        for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i] * k, -1f, 1f);
    }
}

/*
 * Renders a voice one sample at a time: pitch glide and vibrato set the frequency, an oscillator
 * or noise gives the raw wave, the optional filter shapes it, and envelope and volume scale the
 * result. Phases, noise state and filter memory are created inside each call, so renders share
 * nothing and equal input repeats exactly. Phases are counted in turns, from 0 to 1, and advance
 * by frequency over sample rate. The filter must be tuned before it processes its first sample.
 */
namespace Ragline.Engine.Audio.Synthesis;

/// <summary>Turns a <see cref="Voice"/> into samples.</summary>
public static class VoiceRenderer
{
    /// <summary>
    /// Must be a power of two, because the loop tests it with a bit mask.
    /// </summary>
    private const int FilterControlFrames = 16;

    /// <summary>The voice alone, <c>Seconds × sampleRate</c> samples long.</summary>
    public static float[] Render(in Voice voice, int sampleRate = AudioSynth.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voice.Seconds);
        ArgumentOutOfRangeException.ThrowIfNegative(voice.Hz);
        ArgumentOutOfRangeException.ThrowIfNegative(voice.EndHz);
        var frames = Math.Max(1, (int)(voice.Seconds * sampleRate));
        var samples = new float[frames];
        var rate = (float)sampleRate;
        // The glide is the logarithm of the pitch ratio. From 440 to 880 Hz it is 0.693, and
        // halfway through the note the pitch is about 622 Hz. A glide of 0 gives a step factor of
        // 1, which holds the pitch.
        var glide = voice.EndHz > 0f && voice.Hz > 0f ? MathF.Log(voice.EndHz / voice.Hz) : 0f;
        var noise = new NoiseSource(voice.Seed);
        var filter = new StateVariableFilter();
        var f = voice.Filter;
        var cutoffGlide = f.EndHz > 0f && f.Hz > 0f ? MathF.Log(f.EndHz / f.Hz) : 0f;
        // Exponential glides as a factor per sample: exact, and no logarithm per sample.
        var hzStep = MathF.Exp(glide / frames);
        var cutoffStep = MathF.Exp(cutoffGlide / frames);
        var baseHz = (double)voice.Hz;
        var baseCutoff = (double)f.Hz;
        double phase = 0, phase2 = 0, modPhase = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / rate;
            var hz = (float)baseHz;
            baseHz *= hzStep;
            // Vibrato bends only this sample's copy of the pitch; applied to baseHz it would pile
            // up from sample to sample.
            if (voice.VibratoDepth > 0f) hz *= 1f + voice.VibratoDepth * MathF.Sin(MathF.Tau * voice.VibratoHz * t);
            var env = voice.Envelope.At(t, voice.Seconds);
            var dt = hz / rate;

            float s;
            if (voice.Wave == Waveform.Noise) s = noise.Next();
            else
            {
                var bend = 0f;
                if (voice.FmIndex > 0f && voice.Wave == Waveform.Sine)
                {
                    bend = voice.FmIndex * env * MathF.Sin(MathF.Tau * (float)modPhase);
                    // The modulator keeps its own phase: multiplying the wrapped carrier phase by
                    // a ratio that is not whole would jump at each wrap.
                    modPhase = Wrap(modPhase + dt * voice.FmRatio);
                }

                s = Oscillate(voice.Wave, (float)phase, dt, bend);
                if (voice.Detune != 0f)
                {
                    // Averaging the pair keeps the level within that of a single oscillator.
                    s = 0.5f * (s + Oscillate(voice.Wave, (float)phase2, dt * (1f + voice.Detune), bend));
                    phase2 = Wrap(phase2 + dt * (1f + voice.Detune));
                }

                phase = Wrap(phase + dt);
            }

            if (f.Kind != FilterKind.None)
            {
                // The cutoff moves slowly against the sample rate: new coefficients every few samples are enough.
                if ((i & (FilterControlFrames - 1)) == 0)
                {
                    // Frame 0 passes the mask test, so the coefficients are set before the first
                    // Process call; left at zero they would silence the low and band outputs.
                    var cutoff = (float)baseCutoff;
                    if (f.WobbleOctaves != 0f) cutoff *= MathF.Pow(2f, f.WobbleOctaves * MathF.Sin(MathF.Tau * f.WobbleHz * t));
                    filter.Tune(cutoff, f.Resonance, rate);
                }

                baseCutoff *= cutoffStep;
                s = filter.Process(s, f.Kind);
            }

            // The envelope comes after the filter, so it fades the filter's ringing too.
            samples[i] = s * env * voice.Volume;
        }

        return samples;
    }

    private static double Wrap(double p) => p - Math.Floor(p);

    private static float Oscillate(Waveform wave, float p, float dt, float bend)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(MathF.Tau * p + bend);
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(p - 0.5f);
            case Waveform.Saw:
                // The saw drops from 1 to −1 at the wrap; the correction brings both sides of that
                // drop to 0.
                return 2f * p - 1f - Blep(p, dt);
            case Waveform.Square:
                // The square also falls at mid-cycle, so a phase shifted by half a turn puts that
                // edge at 0 for Blep.
                var half = p + 0.5f;
                if (half >= 1f) half -= 1f;
                return (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(half, dt);
            default:
                return 0f;
        }
    }

    // Rounds off the jumps of saw and square waves so high notes do not fold back as harsh aliases.
    private static float Blep(float p, float dt)
    {
        if (dt <= 0f) return 0f;
        // Only the samples within one step of the jump change. With dt 0.01, phase 0.005 gives
        // −0.25 and 0.995 gives 0.25.
        if (p < dt)
        {
            p /= dt;
            return p + p - p * p - 1f;
        }

        if (p > 1f - dt)
        {
            p = (p - 1f) / dt;
            return p * p + p + p + 1f;
        }

        return 0f;
    }

    /// <summary>White noise from a fixed seed, in [-1, 1].</summary>
    private struct NoiseSource(int seed)
    {
        /// <summary>
        /// The low bit is forced on because a xorshift state of zero would stay zero forever.
        /// </summary>
        private uint _state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>A state-variable filter in the trapezoidal form, stable at any cutoff and sweep.</summary>
    private struct StateVariableFilter
    {
        private float _ic1;
        private float _ic2;
        private float _k;
        private float _a1;
        private float _a2;
        private float _a3;

        public void Tune(float cutoff, float q, float rate)
        {
            // The tangent below grows without bound at half the sample rate, so the cutoff stops
            // short of it: 21600 Hz at a rate of 48000.
            cutoff = Math.Clamp(cutoff, 10f, rate * 0.45f);
            var g = MathF.Tan(MathF.PI * cutoff / rate);
            // Damping is the inverse of Q: 5 gives 0.2. The floor avoids dividing by zero and caps
            // damping at 10.
            _k = 1f / Math.Max(0.1f, q);
            _a1 = 1f / (1f + g * (g + _k));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }

        public float Process(float x, FilterKind kind)
        {
            var (k, a1, a2, a3) = (_k, _a1, _a2, _a3);
            var v3 = x - _ic2;
            var v1 = a1 * _ic1 + a2 * v3;
            var v2 = _ic2 + a2 * _ic1 + a3 * v3;
            // Both memories advance only after v1 and v2 are computed from the old values.
            _ic1 = 2f * v1 - _ic1;
            _ic2 = 2f * v2 - _ic2;
            // The three bands sum to the input, and scaling the band output by k keeps its centre
            // at unit gain for any Q.
            return kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.BandPass => v1 * k,
                FilterKind.HighPass => x - k * v1 - v2,
                _ => x,
            };
        }
    }
}

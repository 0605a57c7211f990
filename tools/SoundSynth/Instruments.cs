namespace Playhouse.Tools.SoundSynth;

/// <summary>
/// The voices of the game's music and chimes. Each returns one struck or plucked note as a buffer that
/// rings out to silence; the caller places and scales it.
/// </summary>
public static class Instruments
{
    /// <summary>Wooden bar: the fundamental rings, the bar's upper modes (about 4x and 10x) die fast; a soft mallet thump starts it.</summary>
    public static float[] Marimba(double hz, double velocity, Rng rng)
    {
        double ring = Math.Clamp(0.55 - (hz - 200) / 2000, 0.15, 0.55);
        var x = Partials(ring * 4, hz, 0.002, [(1, 1, ring), (3.93, 0.22 * velocity, ring * 0.18), (9.9, 0.06 * velocity, ring * 0.06)]);
        var mallet = Dsp.BandPass(Dsp.WhiteNoise(0.012, rng), Math.Min(hz * 3, 4000), 1.2);
        Dsp.Shape(mallet, Dsp.Hit(0.0005, 0.003));
        Dsp.Add(x, mallet, 0, 0.25 * velocity);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.01);
        return x;
    }

    /// <summary>Glockenspiel-like metal bar: inharmonic partials, long shimmer on the fundamental.</summary>
    public static float[] Bell(double hz, double velocity, double ring = 0.9)
    {
        var x = Partials(ring * 4, hz, 0.002, [(1, 1, ring), (2.76, 0.35, ring * 0.4), (5.40, 0.15, ring * 0.15), (8.93, 0.06, ring * 0.07)]);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.01);
        return x;
    }

    /// <summary>Tubular chime: harmonic partials, as in a door chime.</summary>
    public static float[] Chime(double hz, double velocity, double ring = 1.0)
    {
        var x = Partials(ring * 4, hz, 0.002, [(1, 1, ring), (2, 0.3, ring * 0.5), (3, 0.12, ring * 0.3), (4.2, 0.05, ring * 0.15)]);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.01);
        return x;
    }

    /// <summary>Toy piano: struck rods, bright and short, with a small hammer click.</summary>
    public static float[] ToyPiano(double hz, double velocity, Rng rng)
    {
        var x = Partials(2.2, hz, 0.001, [(1, 1, 0.55), (2.0, 0.2, 0.2), (4.17, 0.14, 0.06), (6.8, 0.05, 0.03)]);
        var hammer = Dsp.BandPass(Dsp.WhiteNoise(0.01, rng), 3000, 1.0);
        Dsp.Shape(hammer, Dsp.Hit(0.0003, 0.002));
        Dsp.Add(x, hammer, 0, 0.15);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.01);
        return x;
    }

    /// <summary>Round, soft bass: sine with a touch of second and third harmonic, held for <paramref name="seconds"/>, then released.</summary>
    public static float[] Bass(double hz, double seconds, double velocity)
    {
        double total = seconds + 0.08;
        var x = Dsp.Tone(total, _ => hz, t =>
        {
            double a = t < 0.006 ? t / 0.006 : Math.Exp(-(t - 0.006) / 0.6) * 0.7 + 0.3 * Math.Exp(-(t - 0.006) / 0.08);
            if (t > seconds) a *= Math.Max(0, 1 - (t - seconds) / 0.08);
            return a;
        }, 0.35, 0.12);
        Dsp.Scale(x, velocity);
        return x;
    }

    /// <summary>Plucked string (a delay line whose averaged feedback softens it): ukulele and pizzicato.</summary>
    public static float[] Pluck(double hz, double seconds, double velocity, Rng rng, double brightness = 0.5)
    {
        int period = Math.Max(2, (int)Math.Round(Dsp.Rate / hz));
        var line = new float[period];
        // A softened burst excites the string: rounder than raw noise.
        double low = 0;
        for (int i = 0; i < period; i++)
        {
            low = low * (1 - brightness) + rng.Noise() * brightness;
            line[i] = (float)low;
        }
        double mean = line.Average(v => (double)v);
        for (int i = 0; i < period; i++) line[i] -= (float)mean;

        var x = Dsp.New(seconds);
        double decay = Math.Pow(0.5, 1.0 / (hz * Math.Clamp(1.2 - hz / 1500, 0.25, 1.2)));
        int pos = 0;
        for (int i = 0; i < x.Length; i++)
        {
            int next = (pos + 1) % period;
            float v = line[pos];
            x[i] = v;
            line[pos] = (float)((v + line[next]) * 0.5 * decay);
            pos = next;
        }
        Dsp.Normalize(x, 0);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0.001, Math.Min(0.05, seconds / 3));
        return x;
    }

    /// <summary>Warm sustained chord tone: two slightly detuned soft oscillators under a low-pass, slow in and out.</summary>
    public static float[] Pad(double hz, double seconds, double velocity)
    {
        double total = seconds + 0.5;
        var env = Dsp.Gate(0.35, Math.Max(0, seconds - 0.35), 0.5);
        var a = Dsp.Tone(total, _ => hz * 1.0023, env, 0, 0.11);
        var b = Dsp.Tone(total, _ => hz / 1.0023, env, 0, 0.11);
        for (int i = 0; i < a.Length; i++) a[i] = (a[i] + b[i]) * 0.5f;
        Dsp.LowPass(a, 1800);
        Dsp.Scale(a, velocity);
        return a;
    }

    /// <summary>Soft kick: a sine dropping from 140 to 50 Hz, no click.</summary>
    public static float[] Kick(double velocity)
    {
        var x = Dsp.Tone(0.35, Dsp.Glide(140, 50, 0.07), Dsp.Hit(0.002, 0.11));
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.03);
        return x;
    }

    /// <summary>Shaker: a grain of high noise.</summary>
    public static float[] Shaker(double velocity, Rng rng, double length = 0.05)
    {
        var x = Dsp.HighPass(Dsp.WhiteNoise(length + 0.03, rng), 5500);
        Dsp.Shape(x, Dsp.Hit(length * 0.3, length * 0.35));
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.01);
        return x;
    }

    /// <summary>Wood block: a short hollow knock.</summary>
    public static float[] WoodBlock(double hz, double velocity)
    {
        var x = Partials(0.12, hz, 0.0005, [(1, 1, 0.025), (1.58, 0.4, 0.015), (2.9, 0.12, 0.008)]);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.01);
        return x;
    }

    /// <summary>A gentle clap: three quick noise bursts through a mid band, the last one longer.</summary>
    public static float[] Clap(double velocity, Rng rng)
    {
        var x = Dsp.New(0.25);
        for (int k = 0; k < 3; k++)
        {
            var burst = Dsp.WhiteNoise(k == 2 ? 0.2 : 0.02, rng);
            Dsp.Shape(burst, Dsp.Hit(0.001, k == 2 ? 0.045 : 0.006));
            Dsp.Add(x, burst, k * 0.009, k == 2 ? 1 : 0.7);
        }
        Dsp.BandPass(x, 1300, 0.9);
        Dsp.LowPass(x, 4000);
        Dsp.Scale(x, velocity * 2);
        Dsp.Fade(x, 0, 0.02);
        return x;
    }

    /// <summary>A playful "boing": a sine that leaps up with a wobble and settles.</summary>
    public static float[] Boing(double hz, double velocity)
    {
        var x = Dsp.Tone(0.45,
            t => hz * (1 + 0.6 * Math.Exp(-t / 0.05)) * (1 + 0.05 * Math.Sin(Dsp.Tau * 14 * t)),
            Dsp.Hit(0.005, 0.13), 0.2);
        Dsp.Scale(x, velocity);
        Dsp.Fade(x, 0, 0.03);
        return x;
    }

    // Sum of decaying sines: (ratio to the fundamental, amplitude, decay time constant in seconds).
    internal static float[] Partials(double seconds, double hz, double attack, (double Ratio, double Amp, double Decay)[] partials)
    {
        double longest = partials.Max(p => p.Decay);
        seconds = Math.Min(seconds, longest * 7 + attack);
        var x = Dsp.New(seconds);
        foreach (var (ratio, amp, decay) in partials)
        {
            double f = hz * ratio;
            if (f > Dsp.Rate * 0.42) continue;
            double w = Dsp.Tau * f / Dsp.Rate;
            for (int i = 0; i < x.Length; i++)
            {
                double t = (double)i / Dsp.Rate;
                double env = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
                x[i] += (float)(amp * env * Math.Sin(w * i));
            }
        }
        return x;
    }
}

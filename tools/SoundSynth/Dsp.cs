namespace Playhouse.Tools.SoundSynth;

/// <summary>Buffers of float samples at one rate, and the handful of operations every clip is built from.</summary>
public static class Dsp
{
    public const int Rate = 44100;
    public const double Tau = Math.PI * 2;

    public static float[] New(double seconds) => new float[Samples(seconds)];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds <paramref name="src"/> at <paramref name="atSeconds"/>; with <paramref name="wrap"/> the overflow comes round to the start (loops).</summary>
    public static void Add(float[] dst, float[] src, double atSeconds, double gain = 1, bool wrap = false)
    {
        int offset = Samples(atSeconds);
        for (int i = 0; i < src.Length; i++)
        {
            int j = offset + i;
            if (wrap) j = ((j % dst.Length) + dst.Length) % dst.Length;
            else if (j < 0 || j >= dst.Length) continue;
            dst[j] += (float)(src[i] * gain);
        }
    }

    public static void Scale(float[] x, double gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] = (float)(x[i] * gain);
    }

    public static float Peak(float[] x)
    {
        float p = 0;
        foreach (var v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public static void Normalize(float[] x, double peakDb = -3)
    {
        float p = Peak(x);
        if (p <= 0) return;
        Scale(x, Math.Pow(10, peakDb / 20) / p);
    }

    /// <summary>Raised-cosine fades, so one-off clips start and end on silence.</summary>
    public static void Fade(float[] x, double inSeconds, double outSeconds)
    {
        int fi = Math.Min(Samples(inSeconds), x.Length);
        int fo = Math.Min(Samples(outSeconds), x.Length);
        for (int i = 0; i < fi; i++) x[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fi));
        for (int i = 0; i < fo; i++) x[x.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fo));
    }

    /// <summary>
    /// Makes a loop of <c>x.Length - overlap</c> samples from a longer render: the extra tail is faded
    /// into the head with equal power, so uncorrelated noise keeps its level across the seam.
    /// </summary>
    public static float[] Seamless(float[] x, double overlapSeconds)
    {
        int f = Samples(overlapSeconds);
        int n = x.Length - f;
        var y = new float[n];
        Array.Copy(x, y, n);
        for (int i = 0; i < f; i++)
        {
            double a = Math.PI / 2 * i / f;
            y[i] = (float)(x[i] * Math.Sin(a) + x[n + i] * Math.Cos(a));
        }
        return y;
    }

    /// <summary>
    /// Runs a stateful process (filter, reverb) over a loop as if it had been playing forever: the loop is
    /// processed twice in a row and the second pass kept, so tails from the end land on the start.
    /// </summary>
    public static float[] Circular(float[] loop, Func<float[], float[]> process)
    {
        var twice = new float[loop.Length * 2];
        Array.Copy(loop, twice, loop.Length);
        Array.Copy(loop, 0, twice, loop.Length, loop.Length);
        var y = process(twice);
        var result = new float[loop.Length];
        Array.Copy(y, loop.Length, result, 0, loop.Length);
        return result;
    }

    public static float[] Filter(float[] x, Biquad f)
    {
        for (int i = 0; i < x.Length; i++) x[i] = f.Process(x[i]);
        return x;
    }

    public static float[] HighPass(float[] x, double hz, double q = 0.707) => Filter(x, Biquad.HighPass(hz, q));

    public static float[] LowPass(float[] x, double hz, double q = 0.707) => Filter(x, Biquad.LowPass(hz, q));

    public static float[] BandPass(float[] x, double hz, double q) => Filter(x, Biquad.BandPass(hz, q));

    /// <summary>A band-pass whose centre follows <paramref name="hzAt"/> (seconds → Hz), retuned every 32 samples.</summary>
    public static float[] SweepBandPass(float[] x, Func<double, double> hzAt, double q)
    {
        var f = Biquad.BandPass(hzAt(0), q);
        for (int i = 0; i < x.Length; i++)
        {
            if ((i & 31) == 0) f.SetBandPass(hzAt((double)i / Rate), q);
            x[i] = f.Process(x[i]);
        }
        return x;
    }

    public static float[] SweepLowPass(float[] x, Func<double, double> hzAt, double q = 0.707)
    {
        var f = Biquad.LowPass(hzAt(0), q);
        for (int i = 0; i < x.Length; i++)
        {
            if ((i & 31) == 0) f.SetLowPass(hzAt((double)i / Rate), q);
            x[i] = f.Process(x[i]);
        }
        return x;
    }

    public static float[] WhiteNoise(double seconds, Rng rng)
    {
        var x = New(seconds);
        for (int i = 0; i < x.Length; i++) x[i] = rng.Noise();
        return x;
    }

    /// <summary>
    /// A sine whose frequency follows <paramref name="hzAt"/> and whose level follows <paramref name="ampAt"/>
    /// (both of time in seconds), with optional harmonics (amplitudes of 2f, 3f, …).
    /// </summary>
    public static float[] Tone(double seconds, Func<double, double> hzAt, Func<double, double> ampAt, params double[] harmonics)
    {
        var x = New(seconds);
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Rate;
            double hz = hzAt(t);
            double v = Math.Sin(phase);
            for (int h = 0; h < harmonics.Length; h++)
            {
                if (hz * (h + 2) < Rate * 0.45) v += harmonics[h] * Math.Sin(phase * (h + 2));
            }
            x[i] = (float)(v * ampAt(t));
            phase += Tau * hz / Rate;
            if (phase > Tau * 1000) phase -= Tau * 1000;
        }
        return x;
    }

    /// <summary>Multiplies by an envelope of time.</summary>
    public static float[] Shape(float[] x, Func<double, double> ampAt)
    {
        for (int i = 0; i < x.Length; i++) x[i] = (float)(x[i] * ampAt((double)i / Rate));
        return x;
    }

    /// <summary>A percussive envelope: linear rise over <paramref name="attack"/>, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Hit(double attack, double decay) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Rise, hold, fall (seconds), raised-cosine edges.</summary>
    public static Func<double, double> Gate(double attack, double hold, double release) => t =>
    {
        if (t < 0) return 0;
        if (t < attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        if (t < attack + hold) return 1;
        double r = t - attack - hold;
        return r < release ? 0.5 + 0.5 * Math.Cos(Math.PI * r / release) : 0;
    };

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="seconds"/>.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Min(t / seconds, 1));

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static short[] ToPcm16(float[] x)
    {
        var s = new short[x.Length];
        for (int i = 0; i < x.Length; i++) s[i] = (short)Math.Clamp(Math.Round(x[i] * 32767.0), -32767, 32767);
        return s;
    }
}

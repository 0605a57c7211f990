namespace Playhouse.Tools.SoundSynth;

/// <summary>
/// Writing music down: notes as "C5:1 A4:.5 r:1" (pitch or rest, colon, length in beats) and chords as
/// names ("F", "Dm", "Bb", "G7"). A <see cref="Score"/> is one seamless loop: whatever rings past the end
/// lands at the start, so the loop joins with no seam.
/// </summary>
public sealed class Score
{
    private static readonly Dictionary<char, int> s_letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public Score(double bpm, int bars, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        Buffer = Dsp.New(Beats * SecondsPerBeat);
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int Beats => Bars * BeatsPerBar;
    public double SecondsPerBeat => 60.0 / Bpm;
    public float[] Buffer { get; }

    /// <summary>Delays off-beat eighths by this fraction of a beat (0 = straight, about 0.08 = a light swing).</summary>
    public double Swing { get; set; }

    public double TimeOf(double beat)
    {
        double frac = beat - Math.Floor(beat);
        if (Math.Abs(frac - 0.5) < 1e-6) beat += Swing;
        return beat * SecondsPerBeat;
    }

    public void Place(float[] sound, double beat, double gain = 1) => Dsp.Add(Buffer, sound, TimeOf(beat), gain, wrap: true);

    /// <summary>Plays a melody line from <paramref name="startBeat"/>; the voice gets (Hz, length in seconds, index).</summary>
    public double Line(string notes, double startBeat, Func<double, double, int, float[]> voice, double gain = 1)
    {
        double beat = startBeat;
        int index = 0;
        foreach (var (midi, beats) in ParseLine(notes))
        {
            if (midi >= 0) Place(voice(Dsp.MidiToHz(midi), beats * SecondsPerBeat, index++), beat, gain);
            beat += beats;
        }
        return beat;
    }

    public static IEnumerable<(int Midi, double Beats)> ParseLine(string notes)
    {
        foreach (var token in notes.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            yield return (parts[0] == "r" ? -1 : Midi(parts[0]), beats);
        }
    }

    /// <summary>"C4" = 60, "Bb3" = 58, "F#5" = 78.</summary>
    public static int Midi(string name)
    {
        int pc = s_letters[name[0]];
        int i = 1;
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        int octave = int.Parse(name[i..]);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>Chord tones as MIDI notes with the root in octave 3: "Dm" → D3 F3 A3; "G7" → G3 B3 D4 F4.</summary>
    public static int[] Chord(string name)
    {
        int pc = s_letters[name[0]];
        int i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        string quality = name[i..];
        int root = 48 + ((pc % 12) + 12) % 12;
        return quality switch
        {
            "m" => [root, root + 3, root + 7],
            "7" => [root, root + 4, root + 7, root + 10],
            "m7" => [root, root + 3, root + 7, root + 10],
            "maj7" => [root, root + 4, root + 7, root + 11],
            _ => [root, root + 4, root + 7],
        };
    }

    /// <summary>The loop with a touch of room around it, cleaned of rumble, ready to write.</summary>
    public float[] Mixdown(double reverbWet)
    {
        var y = Dsp.Circular(Buffer, x => Reverb.Apply(x, reverbWet));
        y = Dsp.Circular(y, x => Dsp.HighPass(x, 35));
        // A gentle tanh lean-in on the loudest hits keeps the peaks round rather than spiky.
        float peak = Dsp.Peak(y);
        for (int i = 0; i < y.Length; i++) y[i] = (float)Math.Tanh(y[i] / peak * 1.2);
        Dsp.Normalize(y, -3);
        return y;
    }
}

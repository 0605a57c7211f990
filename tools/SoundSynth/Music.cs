namespace Playhouse.Tools.SoundSynth;

/// <summary>The two background loops: the town's tune and the dressing room's.</summary>
public static class Music
{
    /// <summary>
    /// The town: F major at 128 bpm, 16 bars (30 s). A marimba sings the tune over a rolling marimba
    /// arpeggio, a round bass and a quiet pad; bells join for the second half; shaker, wood block and a
    /// soft kick keep time without pushing.
    /// </summary>
    public static float[] Brivale()
    {
        var score = new Score(128, 16);
        var rng = new Rng(101);
        string[][] chords =
        [
            ["F"], ["Dm"], ["Bb"], ["C"], ["F"], ["Am"], ["Bb", "C"], ["F"],
            ["Bb"], ["C"], ["Am"], ["Dm"], ["Gm"], ["C"], ["F", "Dm"], ["Gm", "C"],
        ];
        const string tuneA = """
            C5:1 A4:.5 C5:.5 F5:1 E5:.5 D5:.5 | D5:1.5 A4:.5 D5:1 F5:1 | F5:.5 E5:.5 D5:1 Bb4:1 D5:1 | C5:1.5 E5:.5 G5:1 r:1
            A5:1 G5:.5 F5:.5 C5:1 A4:1 | C5:1 E5:.5 C5:.5 A4:2 | Bb4:.5 C5:.5 D5:1 E5:.5 F5:.5 G5:1 | F5:1.5 C5:.5 F5:1 r:1
            """;
        const string tuneB = """
            D5:1 F5:1 Bb5:1.5 A5:.5 | G5:1.5 E5:.5 C5:1 E5:1 | A5:1.5 G5:.5 E5:1 C5:1 | D5:1.5 F5:.5 A5:1 F5:1
            G5:1 Bb5:.5 A5:.5 G5:1 D5:1 | E5:1 G5:.5 F5:.5 E5:1 C5:1 | F5:1 A5:1 D5:1 F5:1 | G5:1 F5:.5 E5:.5 D5:1 E5:1
            """;

        score.Line(tuneA + "\n" + tuneB, 0, (hz, _, i) => Instruments.Marimba(hz, i % 4 == 0 ? 1.0 : 0.85, rng), 0.5);
        score.Line(tuneB, 32, (hz, _, _) => Instruments.Bell(hz * 2, 1, 0.6), 0.11);

        for (int bar = 0; bar < chords.Length; bar++)
        {
            int parts = chords[bar].Length;
            double length = 4.0 / parts;
            for (int p = 0; p < parts; p++)
            {
                var tones = Score.Chord(chords[bar][p]);
                double start = bar * 4 + p * length;
                int root = tones[0], third = tones[1], fifth = tones[2];

                // Rolling eighths, low and soft, so the tune stands in front.
                int[] roll = [root, fifth, root + 12, third + 12, fifth + 12, third + 12, root + 12, fifth];
                for (int e = 0; e < length * 2; e++)
                    score.Place(Instruments.Marimba(Dsp.MidiToHz(roll[e]), e % 2 == 0 ? 0.9 : 0.7, rng), start + e * 0.5, 0.16);

                double spb = score.SecondsPerBeat;
                score.Place(Instruments.Bass(Dsp.MidiToHz(root - 12), 0.9 * spb, 1), start, 0.42);
                if (parts == 1) score.Place(Instruments.Bass(Dsp.MidiToHz(fifth - 12), 0.9 * spb, 0.9), start + 2, 0.38);
                else score.Place(Instruments.Bass(Dsp.MidiToHz(root - 12), 0.4 * spb, 0.8), start + 1.5, 0.3);

                foreach (var t in tones) score.Place(Instruments.Pad(Dsp.MidiToHz(t + 12), length * spb, 1), start, 0.05);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                double b = bar * 4 + beat;
                if (beat % 2 == 0) score.Place(Instruments.Kick(1), b, 0.3);
                score.Place(Instruments.Shaker(0.6, rng), b, 0.05);
                score.Place(Instruments.Shaker(1.0, rng), b + 0.5, 0.08);
            }
            score.Place(Instruments.WoodBlock(1250, 1), bar * 4 + 1, 0.07);
            score.Place(Instruments.WoodBlock(1250, 1), bar * 4 + 3, 0.07);
            if (bar % 8 == 7)
            {
                // A little turnaround at each phrase end.
                score.Place(Instruments.WoodBlock(1600, 1), bar * 4 + 3.5, 0.07);
                score.Place(Instruments.Bell(Dsp.MidiToHz(Score.Midi("C7")), 1, 0.5), bar * 4 + 3.5, 0.06);
            }
        }
        return score.Mixdown(0.22);
    }

    /// <summary>
    /// The dressing room: C major at 144 bpm with a light swing, 16 bars (about 27 s). Pizzicato and toy
    /// piano play a skipping tune, the bass hops between root and fifth, a ukulele strums the off-beats, and
    /// a boing answers at the ends of phrases.
    /// </summary>
    public static float[] DressingRoom()
    {
        var score = new Score(144, 16) { Swing = 0.08 };
        var rng = new Rng(202);
        string[][] chords =
        [
            ["C"], ["Am"], ["F"], ["G"], ["C"], ["Am"], ["Dm", "G"], ["C"],
            ["F"], ["G"], ["Em"], ["Am"], ["F"], ["G"], ["C", "Am"], ["Dm", "G7"],
        ];
        const string tune = """
            E5:.5 G5:.5 C6:.5 r:.5 G5:.5 E5:.5 G5:1 | A5:.5 G5:.5 E5:.5 C5:.5 E5:1 r:1
            F5:.5 A5:.5 C6:.5 A5:.5 G5:.5 F5:.5 E5:.5 D5:.5 | D5:1 G5:.5 r:.5 B4:1 r:1
            E5:.5 G5:.5 C6:.5 r:.5 G5:.5 E5:.5 G5:1 | A5:.5 B5:.5 C6:1 A5:.5 E5:.5 C5:1
            D5:.5 F5:.5 A5:1 G5:.5 F5:.5 D5:.5 B4:.5 | C5:1 E5:.5 G5:.5 C6:1 r:1
            A5:1 C6:.5 A5:.5 F5:1 A5:1 | G5:1 B5:.5 G5:.5 D5:1 G5:1
            E5:.5 G5:.5 B5:.5 G5:.5 E5:.5 G5:.5 B5:1 | C6:1 B5:.5 A5:.5 E5:1 C5:1
            F5:.5 r:.5 A5:.5 r:.5 C6:.5 r:.5 A5:1 | B5:.5 r:.5 G5:.5 r:.5 D5:.5 r:.5 G5:1
            E5:1 G5:1 A5:1 C6:1 | F5:.5 E5:.5 D5:1 G5:.5 A5:.5 B5:1
            """;
        score.Line(tune, 0, (hz, len, _) => Instruments.Pluck(hz, Math.Min(len, 0.5) + 0.25, 1, rng, 0.55), 0.45);
        score.Line(tune, 0, (hz, _, _) => Instruments.ToyPiano(hz, 1, rng), 0.2);

        for (int bar = 0; bar < chords.Length; bar++)
        {
            int parts = chords[bar].Length;
            double length = 4.0 / parts;
            double spb = score.SecondsPerBeat;
            for (int p = 0; p < parts; p++)
            {
                var tones = Score.Chord(chords[bar][p]);
                double start = bar * 4 + p * length;
                int root = tones[0], fifth = tones[2];

                // Hopping bass: root, fifth, and an octave pickup on the last off-beat of the bar.
                score.Place(Instruments.Bass(Dsp.MidiToHz(root - 12), 0.45 * spb, 1), start, 0.45);
                if (parts == 1)
                {
                    score.Place(Instruments.Bass(Dsp.MidiToHz(fifth - 12), 0.45 * spb, 0.9), start + 2, 0.4);
                    score.Place(Instruments.Bass(Dsp.MidiToHz(root), 0.3 * spb, 0.7), start + 3.5, 0.3);
                }
                else score.Place(Instruments.Bass(Dsp.MidiToHz(fifth - 12), 0.3 * spb, 0.8), start + 1, 0.35);

                // Ukulele strum: the chord's notes a few milliseconds apart, on the off-beats of each half bar.
                for (double s = 1; s < length; s += 2)
                {
                    for (int n = 0; n < tones.Length; n++)
                    {
                        var note = Instruments.Pluck(Dsp.MidiToHz(tones[n] + 12), 0.35, 1, rng, 0.45);
                        Dsp.Add(score.Buffer, note, score.TimeOf(start + s) + n * 0.012, 0.12, wrap: true);
                    }
                }
            }

            for (int beat = 0; beat < 4; beat++)
            {
                double b = bar * 4 + beat;
                if (beat % 2 == 0) score.Place(Instruments.Kick(1), b, 0.32);
                else score.Place(Instruments.Clap(1, rng), b, 0.12);
                score.Place(Instruments.Shaker(0.5, rng), b, 0.04);
                score.Place(Instruments.Shaker(1.0, rng), b + 0.5, 0.07);
            }
            // The tune rests on the last beat of bars 4 and 8: a boing fills the gap.
            if (bar is 3 or 7) score.Place(Instruments.Boing(Dsp.MidiToHz(Score.Midi("G4")), 1), bar * 4 + 3, 0.22);
        }
        return score.Mixdown(0.18);
    }
}

using static Playhouse.Tools.SoundSynth.Dsp;

namespace Playhouse.Tools.SoundSynth;

/// <summary>
/// Every sound effect and appliance loop of the game. Cartoon-soft on purpose: rounded tones, filtered
/// noise, nothing sharp; each one-off clip fades in and out so it never clicks, and each loop joins its
/// end to its start.
/// </summary>
public static class Effects
{
    // ----- interface and handling ---------------------------------------------------------------

    /// <summary>Interface tap: a tiny wooden tick that drops in pitch.</summary>
    public static float[] Click()
    {
        var x = Tone(0.08, Glide(1900, 950, 0.025), Hit(0.001, 0.012));
        Add(x, Tone(0.08, _ => 620, Hit(0.001, 0.02)), 0, 0.35);
        return Finish(x, 0.001, 0.02);
    }

    /// <summary>Picking an object up: a soft rising bloop.</summary>
    public static float[] PickUp()
    {
        var x = Tone(0.19, Glide(320, 760, 0.12), Gate(0.008, 0.06, 0.11), 0.2);
        return Finish(x);
    }

    /// <summary>Two squeaks of a rubber duck: a nasal buzz gliding up and back, with a wobble.</summary>
    public static float[] RubberDuck()
    {
        var rng = new Rng(3);
        var x = New(0.55);
        (double At, double Len, double Base)[] squeaks = [(0, 0.22, 1.0), (0.28, 0.18, 1.08)];
        foreach (var (at, len, b) in squeaks)
        {
            var sq = Tone(len, t =>
            {
                double rise = t < 0.06 ? 900 + 600 * t / 0.06 : 1500 - 400 * Math.Min(1, (t - 0.06) / (len - 0.06));
                return b * rise * (1 + 0.03 * Math.Sin(Tau * 24 * t));
            }, Gate(0.012, len - 0.045, 0.033), 0.5, 0.33, 0.25, 0.2, 0.16);
            var breath = Shape(BandPass(WhiteNoise(len, rng), 2500, 1.5), Gate(0.012, len - 0.045, 0.033));
            Add(sq, breath, 0, 0.15);
            BandPass(sq, 1700, 0.8);
            Add(x, sq, at);
        }
        LowPass(x, 5000);
        return Finish(x);
    }

    /// <summary>"Nom nom nom": three humming bites, each with a soft crunch.</summary>
    public static float[] CharacterEat()
    {
        var rng = new Rng(4);
        var x = New(0.75);
        for (int k = 0; k < 3; k++)
        {
            double hz = 170 * (1 + 0.06 * k);
            var hum = Tone(0.17, t => hz * (1 + 0.15 * Math.Sin(Math.PI * t / 0.17)), t => Math.Pow(Math.Sin(Math.PI * Math.Min(t / 0.17, 1)), 1.5), 0.6, 0.45, 0.3, 0.2);
            LowPass(hum, 750);
            Add(x, hum, k * 0.22);
            var crunch = Shape(BandPass(WhiteNoise(0.04, rng), 2400, 1.4), Hit(0.002, 0.008));
            Add(x, crunch, k * 0.22 + 0.01, 0.35);
        }
        return Finish(x);
    }

    /// <summary>Three gulps, each a falling "glug".</summary>
    public static float[] CharacterDrink()
    {
        var x = New(0.85);
        for (int k = 0; k < 3; k++)
        {
            var glug = Tone(0.12, Glide(620 - 40 * k, 240, 0.07), Hit(0.006, 0.045), 0.25);
            var low = Tone(0.1, Glide(190, 130, 0.08), Hit(0.004, 0.03));
            Add(glug, low, 0, 0.5);
            Add(x, glug, 0.05 + k * 0.26);
        }
        LowPass(x, 3000);
        return Finish(x);
    }

    // ----- switches, lights, doors ---------------------------------------------------------------

    private static float[] SwitchTick(Rng rng)
    {
        var x = Shape(BandPass(WhiteNoise(0.01, rng), 3200, 1.2), Hit(0.0005, 0.0018));
        Add(x, Tone(0.01, _ => 1800, Hit(0.0005, 0.002)), 0, 0.4);
        return x;
    }

    /// <summary>Lamp on: a switch tick and a bright little "pling".</summary>
    public static float[] LightOn()
    {
        var x = New(0.5);
        Add(x, SwitchTick(new Rng(5)), 0.005, 0.6);
        Add(x, Instruments.Bell(MidiToHz(Score.Midi("E6")), 1, 0.22), 0.03, 0.45);
        return Finish(x);
    }

    /// <summary>Lamp off: the tick and a soft falling "bwoop".</summary>
    public static float[] LightOff()
    {
        var x = New(0.3);
        Add(x, SwitchTick(new Rng(6)), 0.005, 0.6);
        Add(x, Tone(0.2, Glide(900, 380, 0.15), Gate(0.01, 0.06, 0.12), 0.15), 0.02, 0.4);
        return Finish(x);
    }

    private static float[] TwoNoteBlip(string first, string second)
    {
        var x = New(0.26);
        int i = 0;
        foreach (var note in new[] { first, second })
        {
            var blip = Tone(0.1, _ => MidiToHz(Score.Midi(note)), Gate(0.006, 0.04, 0.05), 0.3, 0.12);
            Add(x, blip, 0.005 + i++ * 0.085);
        }
        LowPass(x, 4000);
        return Finish(x);
    }

    /// <summary>An appliance switched on: two soft blips going up.</summary>
    public static float[] SwitchOn() => TwoNoteBlip("C6", "G6");

    /// <summary>Switched off: the same blips going down.</summary>
    public static float[] SwitchOff() => TwoNoteBlip("G6", "C6");

    private static float[] Knock(double hz, double decay)
    {
        var x = Instruments.Partials(0.3, hz, 0.0008, [(1, 1, decay), (2.14, 0.45, decay * 0.6), (3.55, 0.2, decay * 0.35)]);
        return x;
    }

    /// <summary>A door opening: a wooden clunk of the latch and an airy swing.</summary>
    public static float[] DoorOpen()
    {
        var rng = new Rng(7);
        var x = New(0.55);
        Add(x, SwitchTick(rng), 0.005, 0.4);
        Add(x, Knock(300, 0.03), 0.01, 0.6);
        var swing = Shape(SweepBandPass(WhiteNoise(0.4, rng), Glide(500, 1200, 0.35), 1.2), Gate(0.1, 0.1, 0.2));
        Add(x, swing, 0.06, 0.35);
        return Finish(x);
    }

    /// <summary>A door closing: a short swish, a soft thud, the latch.</summary>
    public static float[] DoorClose()
    {
        var rng = new Rng(8);
        var x = New(0.5);
        var swish = Shape(SweepBandPass(WhiteNoise(0.16, rng), Glide(1000, 500, 0.15), 1.2), Gate(0.05, 0.04, 0.07));
        Add(x, swish, 0.005, 0.3);
        Add(x, Tone(0.3, Glide(110, 80, 0.1), Hit(0.002, 0.08)), 0.14, 0.8);
        Add(x, Knock(240, 0.025), 0.14, 0.45);
        Add(x, SwitchTick(rng), 0.18, 0.35);
        return Finish(x);
    }

    /// <summary>A drawer or cupboard door sliding home: a wooden "shhk" and a gentle knock.</summary>
    public static float[] SlideCloset()
    {
        var rng = new Rng(9);
        var x = New(0.4);
        var slide = Shape(BandPass(WhiteNoise(0.17, rng), 900, 1.1), Gate(0.05, 0.05, 0.07));
        Add(x, slide, 0.005, 0.6);
        Add(x, Knock(220, 0.04), 0.14, 0.7);
        return Finish(x);
    }

    /// <summary>A sliding window meeting its frame: a swish, a soft bump and a faint glassy ring.</summary>
    public static float[] SlideWindowClose()
    {
        var rng = new Rng(10);
        var x = New(0.5);
        var swish = Shape(BandPass(WhiteNoise(0.2, rng), 2000, 1.0), Gate(0.06, 0.06, 0.08));
        Add(x, swish, 0.005, 0.45);
        Add(x, Tone(0.2, Glide(170, 120, 0.06), Hit(0.002, 0.04)), 0.17, 0.7);
        Add(x, Instruments.Partials(0.3, 2400, 0.001, [(1, 1, 0.1), (1.63, 0.6, 0.07), (2.33, 0.3, 0.05)]), 0.17, 0.12);
        return Finish(x);
    }

    // ----- kitchen --------------------------------------------------------------------------------

    /// <summary>The cooker is done: a two-note "ding-ding" going up.</summary>
    public static float[] CookDone()
    {
        var x = New(1.5);
        Add(x, Instruments.Bell(MidiToHz(Score.Midi("G6")), 1, 0.5), 0.005);
        Add(x, Instruments.Bell(MidiToHz(Score.Midi("C7")), 1, 0.6), 0.2);
        return Finish(x, 0.001, 0.15);
    }

    /// <summary>The toaster pops: a metal click and a springy boing.</summary>
    public static float[] ToasterPop()
    {
        var rng = new Rng(11);
        var x = New(0.55);
        Add(x, Shape(BandPass(WhiteNoise(0.02, rng), 3000, 1.5), Hit(0.0005, 0.004)), 0.005, 0.5);
        Add(x, Instruments.Partials(0.1, 2100, 0.0005, [(1, 1, 0.03), (1.57, 0.5, 0.02)]), 0.005, 0.3);
        var spring = Tone(0.45, t => (300 + 200 * Math.Min(t / 0.15, 1)) * (1 + 0.08 * Math.Sin(Tau * 12 * t)), Hit(0.004, 0.14), 0.2);
        Add(x, spring, 0.03, 0.8);
        return Finish(x);
    }

    /// <summary>The stove heating: a low warm hum with a soft sizzle and the odd crackle (loop).</summary>
    public static float[] StoveLoop()
    {
        const double length = 3.0;
        var rng = new Rng(12);
        // 100 Hz and 200 Hz complete whole cycles in 3 s, so the hum loops by itself.
        var x = Tone(length, _ => 100, _ => 0.05, 0.4);
        var sizzle = HighPass(LowPass(LowPass(WhiteNoise(length + 0.3, rng), 3500), 3500), 900);
        var slow = LowPass(WhiteNoise(length + 0.3, rng), 3);
        Normalize(slow, 0);
        for (int i = 0; i < sizzle.Length; i++) sizzle[i] *= (float)(0.6 + 0.4 * slow[i]);
        Add(x, Seamless(sizzle, 0.3), 0, 0.12);
        for (int k = 0; k < 45; k++)
        {
            var crackle = Shape(BandPass(WhiteNoise(0.012, rng), rng.Range(2500, 5000), 2), Hit(0.0005, 0.002));
            Add(x, crackle, rng.Range(0, length), rng.Range(0.1, 0.3), wrap: true);
        }
        return FinishLoop(x);
    }

    // ----- water ----------------------------------------------------------------------------------

    private static float[] Droplet(Rng rng, double low, double high, double seconds)
    {
        double f = rng.Range(low, high);
        return Tone(seconds, Glide(f, f * 1.8, seconds), Hit(0.001, seconds / 3));
    }

    private static float[] WaterBed(double length, Rng rng, double lowCut, double highCut, double wobble)
    {
        // Two low-pass stages: water should wash, not hiss.
        var noise = HighPass(LowPass(LowPass(WhiteNoise(length + 0.4, rng), highCut), highCut), lowCut);
        var slow = LowPass(WhiteNoise(length + 0.4, rng), 4);
        Normalize(slow, 0);
        for (int i = 0; i < noise.Length; i++) noise[i] *= (float)(1 - wobble + wobble * slow[i]);
        return Seamless(noise, 0.4);
    }

    /// <summary>A tap running: a steady stream with bubbling bloops (loop).</summary>
    public static float[] SinkLoop()
    {
        const double length = 3.0;
        var rng = new Rng(13);
        var x = BandPass(WaterBed(length, rng, 500, 4000, 0.2), 1200, 0.6);
        Scale(x, 1.5);
        for (int k = 0; k < 36; k++) Add(x, Droplet(rng, 400, 900, 0.025), rng.Range(0, length), rng.Range(0.05, 0.15), wrap: true);
        return FinishLoop(x);
    }

    /// <summary>The shower running: a wide soft spray with patter (loop).</summary>
    public static float[] ShowerLoop()
    {
        const double length = 3.0;
        var rng = new Rng(14);
        var x = WaterBed(length, rng, 500, 5000, 0.15);
        for (int k = 0; k < 90; k++) Add(x, Droplet(rng, 1800, 3800, 0.01), rng.Range(0, length), rng.Range(0.03, 0.08), wrap: true);
        return FinishLoop(x);
    }

    /// <summary>The watering can sprinkling: light high patter (loop).</summary>
    public static float[] WateringLoop()
    {
        const double length = 3.0;
        var rng = new Rng(15);
        var x = WaterBed(length, rng, 1500, 7000, 0.25);
        Scale(x, 0.6);
        for (int k = 0; k < 180; k++) Add(x, Droplet(rng, 2500, 5500, 0.008), rng.Range(0, length), rng.Range(0.03, 0.1), wrap: true);
        return FinishLoop(x);
    }

    /// <summary>Tap opened: a small twist and the water rushing in.</summary>
    public static float[] TapOpen()
    {
        var rng = new Rng(16);
        var x = New(0.5);
        Add(x, SwitchTick(rng), 0.005, 0.4);
        var rush = Shape(BandPass(WhiteNoise(0.45, rng), 1200, 0.7), Gate(0.08, 0.12, 0.22));
        Add(x, rush, 0.03, 0.8);
        Add(x, Droplet(rng, 500, 700, 0.03), 0.1, 0.3);
        return Finish(x);
    }

    /// <summary>Tap closed: the twist and one last drip.</summary>
    public static float[] TapClose()
    {
        var rng = new Rng(17);
        var x = New(0.32);
        Add(x, SwitchTick(rng), 0.005, 0.5);
        Add(x, Shape(BandPass(WhiteNoise(0.12, rng), 1200, 0.7), Gate(0.005, 0.01, 0.1)), 0.01, 0.4);
        Add(x, Tone(0.04, Glide(1200, 2400, 0.03), Hit(0.001, 0.012)), 0.14, 0.6);
        return Finish(x);
    }

    /// <summary>Shower on: the handle and a spray that swells up.</summary>
    public static float[] ShowerOn()
    {
        var rng = new Rng(18);
        var x = New(0.65);
        Add(x, SwitchTick(rng), 0.005, 0.4);
        var spray = Shape(HighPass(LowPass(LowPass(WhiteNoise(0.6, rng), 5000), 5000), 500), Gate(0.2, 0.15, 0.22));
        Add(x, spray, 0.03, 0.6);
        return Finish(x);
    }

    /// <summary>Shower off: the handle, the spray dying away, two drips.</summary>
    public static float[] ShowerOff()
    {
        var rng = new Rng(19);
        var x = New(0.5);
        Add(x, SwitchTick(rng), 0.005, 0.4);
        Add(x, Shape(HighPass(LowPass(LowPass(WhiteNoise(0.3, rng), 5000), 5000), 500), Gate(0.005, 0.02, 0.25)), 0.01, 0.6);
        Add(x, Tone(0.04, Glide(1300, 2500, 0.03), Hit(0.001, 0.012)), 0.28, 0.5);
        Add(x, Tone(0.04, Glide(1100, 2100, 0.03), Hit(0.001, 0.012)), 0.4, 0.4);
        return Finish(x);
    }

    /// <summary>A splash into water.</summary>
    public static float[] Splash()
    {
        var rng = new Rng(20);
        var x = New(0.6);
        var body = Shape(SweepBandPass(WhiteNoise(0.55, rng), Glide(2200, 700, 0.4), 0.8), Hit(0.01, 0.12));
        Add(x, body, 0.005, 0.8);
        for (int k = 0; k < 6; k++) Add(x, Droplet(rng, 400, 1000, 0.03), rng.Range(0.05, 0.4), 0.25);
        return Finish(x);
    }

    /// <summary>The toilet: the handle, a swirling rush that falls in pitch, a few gurgles.</summary>
    public static float[] ToiletFlush()
    {
        var rng = new Rng(21);
        var x = New(1.8);
        Add(x, Knock(420, 0.02), 0.005, 0.35);
        var rush = SweepBandPass(WhiteNoise(1.7, rng), Glide(1500, 380, 1.4), 1.0);
        Shape(rush, t => Gate(0.15, 0.8, 0.7)(t) * (0.8 + 0.2 * Math.Sin(Tau * (5 - 2 * t) * t)));
        Add(x, rush, 0.06, 1.1);
        for (int k = 0; k < 9; k++) Add(x, Droplet(rng, 200, 480, 0.05), rng.Range(0.8, 1.55), 0.2);
        return Finish(x, 0.002, 0.3);
    }

    // ----- washing machine ------------------------------------------------------------------------

    /// <summary>Washing machine on: two friendly beeps and the drum starting to turn.</summary>
    public static float[] WashingOn()
    {
        var rng = new Rng(22);
        var x = New(1.15);
        Add(x, Tone(0.1, _ => 880, Gate(0.008, 0.06, 0.03), 0.1), 0.005, 0.5);
        Add(x, Tone(0.1, _ => 1175, Gate(0.008, 0.06, 0.03), 0.1), 0.15, 0.5);
        var whir = SweepLowPass(WhiteNoise(0.8, rng), Glide(200, 800, 0.6));
        Shape(whir, Gate(0.4, 0.2, 0.2));
        Add(x, whir, 0.33, 0.6);
        Add(x, Tone(0.8, Glide(60, 110, 0.6), Gate(0.4, 0.2, 0.2), 0.3), 0.33, 0.25);
        return Finish(x);
    }

    /// <summary>The drum turning: a low rumble and a slosh every second (loop).</summary>
    public static float[] WashingLoop()
    {
        const double length = 4.0;
        var rng = new Rng(23);
        var x = Tone(length, _ => 100, _ => 0.06, 0.3);
        var rumble = Seamless(LowPass(WhiteNoise(length + 0.4, rng), 260), 0.4);
        Add(x, rumble, 0, 0.9);
        // Period one second: four whole sloshes in the loop.
        var slosh = Seamless(BandPass(WhiteNoise(length + 0.4, rng), 700, 0.9), 0.4);
        for (int i = 0; i < slosh.Length; i++)
        {
            double phase = Math.Sin(Math.PI * i / Rate);
            slosh[i] *= (float)(phase * phase);
        }
        Add(x, slosh, 0, 0.7);
        for (int k = 0; k < 2; k++) Add(x, Tone(0.3, Glide(90, 70, 0.1), Hit(0.004, 0.07)), 0.8 + k * 2, 0.35, wrap: true);
        return FinishLoop(x);
    }

    // ----- bin, balls, falling, plants --------------------------------------------------------------

    /// <summary>Into the recycle bin: a downward swoosh, a soft bump and a tiny rattle.</summary>
    public static float[] Trash()
    {
        var rng = new Rng(24);
        var x = New(0.65);
        var swoosh = Shape(SweepBandPass(WhiteNoise(0.26, rng), Glide(2200, 500, 0.24), 1.4), Gate(0.06, 0.08, 0.12));
        Add(x, swoosh, 0.005, 0.5);
        Add(x, Tone(0.25, Glide(130, 65, 0.08), Hit(0.002, 0.06)), 0.22, 0.9);
        for (int k = 0; k < 3; k++)
        {
            var rattle = Instruments.Partials(0.08, rng.Range(1100, 1500), 0.0005, [(1, 1, 0.015), (1.7, 0.5, 0.01)]);
            Add(x, rattle, 0.27 + k * 0.06, 0.18 - 0.04 * k);
        }
        return Finish(x);
    }

    /// <summary>The bin's lid flipping open: a plastic "pok" going up and a little creak.</summary>
    public static float[] BinOpen()
    {
        var rng = new Rng(40);
        var x = New(0.4);
        Add(x, Knock(520, 0.02), 0.005, 0.55);
        Add(x, Tone(0.18, Glide(330, 520, 0.12), Hit(0.004, 0.06)), 0.01, 0.45);
        var creak = Shape(SweepBandPass(WhiteNoise(0.14, rng), Glide(900, 1600, 0.12), 2.5), Gate(0.02, 0.05, 0.07));
        Add(x, creak, 0.05, 0.2);
        return Finish(x);
    }

    /// <summary>The bin's lid dropping shut: a plastic clap and a soft bounce of the lid.</summary>
    public static float[] BinClose()
    {
        var rng = new Rng(41);
        var x = New(0.45);
        Add(x, Shape(LowPass(WhiteNoise(0.03, rng), 2500), Hit(0.0008, 0.01)), 0, 0.5);
        Add(x, Knock(380, 0.025), 0.0, 0.6);
        Add(x, Knock(420, 0.015), 0.12, 0.25);
        Add(x, Tone(0.2, Glide(200, 140, 0.08), Hit(0.002, 0.05)), 0.0, 0.5);
        return Finish(x);
    }

    /// <summary>A ball bounce: a rubbery "bonk".</summary>
    public static float[] BallBounce()
    {
        var rng = new Rng(25);
        var x = Tone(0.25, Glide(280, 170, 0.06), Hit(0.002, 0.07), 0.3);
        Add(x, Shape(LowPass(WhiteNoise(0.01, rng), 1500), Hit(0.0005, 0.002)), 0, 0.3);
        return Finish(x);
    }

    /// <summary>Something landing: a soft low thud.</summary>
    public static float[] Land()
    {
        var rng = new Rng(26);
        var x = Tone(0.26, Glide(115, 55, 0.08), Hit(0.002, 0.07));
        Add(x, Shape(LowPass(WhiteNoise(0.08, rng), 450), Hit(0.001, 0.025)), 0, 0.5);
        return Finish(x);
    }

    /// <summary>A seed sprouting or a plant growing a step: a rising little arpeggio over an upward swish.</summary>
    public static float[] PlantGrow()
    {
        var rng = new Rng(27);
        var x = New(0.95);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int k = 0; k < notes.Length; k++) Add(x, Instruments.Bell(MidiToHz(Score.Midi(notes[k])), 1, 0.3), 0.01 + k * 0.07, 0.5 - 0.06 * k);
        var swish = Shape(SweepBandPass(WhiteNoise(0.45, rng), Glide(500, 3000, 0.4), 1.5), Gate(0.15, 0.1, 0.2));
        Add(x, swish, 0.005, 0.2);
        return Finish(x, 0.002, 0.1);
    }

    /// <summary>Sparkle: high twinkles scattered over most of a second.</summary>
    public static float[] Sparkle()
    {
        var rng = new Rng(28);
        var x = New(1.1);
        string[] notes = ["C7", "D7", "E7", "G7", "A7", "C8"];
        for (int k = 0; k < 11; k++)
        {
            double at = 0.005 + k * 0.06 + rng.Range(0, 0.03);
            Add(x, Instruments.Bell(MidiToHz(Score.Midi(rng.Pick(notes))), 1, 0.12), at, 0.5 * (1 - k / 14.0));
        }
        return Finish(x, 0.001, 0.1);
    }

    /// <summary>A bubble pop: for tap-to-play toys and boxes opening.</summary>
    public static float[] Pop()
    {
        var x = Tone(0.1, Glide(480, 1500, 0.04), Hit(0.002, 0.022), 0.2);
        return Finish(x, 0.001, 0.02);
    }

    // ----- things that ring -------------------------------------------------------------------------

    /// <summary>The doorbell: "ding-dong".</summary>
    public static float[] Doorbell()
    {
        var x = New(1.9);
        Add(x, Instruments.Chime(MidiToHz(Score.Midi("E5")), 1, 0.7), 0.005);
        Add(x, Instruments.Chime(MidiToHz(Score.Midi("C5")), 1, 0.8), 0.45);
        return Finish(x, 0.001, 0.25);
    }

    /// <summary>A toy phone ringing: two soft warbling trills.</summary>
    public static float[] PhoneRing()
    {
        var x = New(1.35);
        for (int k = 0; k < 2; k++)
        {
            var trill = Tone(0.5, t => Math.Sin(Tau * 16 * t) > 0 ? 1000 : 1250, Gate(0.015, 0.47, 0.015), 0.25);
            LowPass(trill, 3500);
            Add(x, trill, 0.01 + k * 0.75);
        }
        return Finish(x);
    }

    /// <summary>The toy piano: a little three-note tune.</summary>
    public static float[] ToyPianoTune()
    {
        var rng = new Rng(29);
        var x = New(1.3);
        string[] notes = ["G5", "E5", "C6"];
        for (int k = 0; k < notes.Length; k++) Add(x, Instruments.ToyPiano(MidiToHz(Score.Midi(notes[k])), 1, rng), 0.005 + k * 0.18);
        return Finish(x, 0.001, 0.2);
    }

    // ----- cars -------------------------------------------------------------------------------------

    private static float[] Horn(double low, double high, (double At, double Len)[] toots, double droop = 0)
    {
        var x = New(toots.Max(t => t.At + t.Len) + 0.05);
        foreach (var (at, len) in toots)
        {
            foreach (var hz in new[] { low, high })
            {
                var tone = Tone(len, t => hz * (1 - droop * Math.Max(0, t - len * 0.6) / len), Gate(0.012, len - 0.04, 0.028), 0.45, 0.25, 0.12, 0.06, 0.03);
                Add(x, tone, at, 0.5);
            }
        }
        LowPass(LowPass(x, 2000), 2000);
        return Finish(x);
    }

    /// <summary>A small car: "beep beep".</summary>
    public static float[] CarHorn1() => Horn(440, 554, [(0.005, 0.14), (0.23, 0.16)]);

    /// <summary>A bigger car: one round "honk" that droops at the end.</summary>
    public static float[] CarHorn2() => Horn(330, 415, [(0.005, 0.36)], droop: 0.15);

    /// <summary>A tiny car: "toot-toot-toot".</summary>
    public static float[] CarHorn3() => Horn(660, 831, [(0.005, 0.08), (0.13, 0.08), (0.26, 0.1)]);

    // ----- finishing ----------------------------------------------------------------------------------

    /// <summary>One-off clip: no rumble or offset, faded at both ends, peak at -3 dBFS.</summary>
    internal static float[] Finish(float[] x, double fadeIn = 0.002, double fadeOut = 0.03)
    {
        HighPass(x, 30);
        Fade(x, fadeIn, fadeOut);
        Normalize(x, -3);
        return x;
    }

    /// <summary>Loop: filtered round the seam so it stays joined, peak at -3 dBFS.</summary>
    internal static float[] FinishLoop(float[] x)
    {
        x = Circular(x, y => HighPass(y, 30));
        Normalize(x, -3);
        return x;
    }
}

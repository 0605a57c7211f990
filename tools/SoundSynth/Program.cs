/*
 * Renders the game's sound clips from code and writes each one as a WAV file, printing its length
 * and levels as it goes. Main reads the arguments, settles the output folder, then walks the clip
 * table in order: render to floats, convert to 16-bit samples, write, measure. The levels are
 * taken from the converted samples, so they describe what was written rather than the float
 * buffer. Nothing is rendered until a folder has been settled.
 */
using Playhouse.Engine.Audio;

namespace Playhouse.Tools.SoundSynth;

/// <summary>
/// <c>SoundSynth [OUTPUT_DIR] [--only NAME]</c>: renders every clip of the game and writes it as 44.1 kHz
/// 16-bit mono WAV (default: content/sounds of the checkout). The file names here are the ones
/// content/data/sounds.json points at.
/// </summary>
public static class Program
{
    /// <summary>
    /// Holds method references, not buffers, so a clip skipped by the filter costs no synthesis.
    /// Table order is the order of rendering and of the report.
    /// </summary>
    private static readonly (string File, Func<float[]> Render)[] s_clips =
    [
        ("music_brivale.wav", Music.Brivale),
        ("music_dressing_room.wav", Music.DressingRoom),
        ("click.wav", Effects.Click),
        ("pick_up.wav", Effects.PickUp),
        ("rubber_duck.wav", Effects.RubberDuck),
        ("character_eat.wav", Effects.CharacterEat),
        ("character_drink.wav", Effects.CharacterDrink),
        ("light_on.wav", Effects.LightOn),
        ("light_off.wav", Effects.LightOff),
        ("switch_on.wav", Effects.SwitchOn),
        ("switch_off.wav", Effects.SwitchOff),
        ("door_open.wav", Effects.DoorOpen),
        ("door_close.wav", Effects.DoorClose),
        ("slide_closet.wav", Effects.SlideCloset),
        ("slide_window_close.wav", Effects.SlideWindowClose),
        ("cook_done.wav", Effects.CookDone),
        ("toaster_pop.wav", Effects.ToasterPop),
        ("electric_stove_loop.wav", Effects.StoveLoop),
        ("sink_loop.wav", Effects.SinkLoop),
        ("shower_loop.wav", Effects.ShowerLoop),
        ("watering_loop.wav", Effects.WateringLoop),
        ("tap_open.wav", Effects.TapOpen),
        ("tap_close.wav", Effects.TapClose),
        ("shower_on.wav", Effects.ShowerOn),
        ("shower_off.wav", Effects.ShowerOff),
        ("splash.wav", Effects.Splash),
        ("toilet_flush.wav", Effects.ToiletFlush),
        ("washing_on.wav", Effects.WashingOn),
        ("washing_loop.wav", Effects.WashingLoop),
        ("trash.wav", Effects.Trash),
        ("bin_open.wav", Effects.BinOpen),
        ("bin_close.wav", Effects.BinClose),
        ("ball_bounce.wav", Effects.BallBounce),
        ("land.wav", Effects.Land),
        ("plant_grow.wav", Effects.PlantGrow),
        ("sparkle.wav", Effects.Sparkle),
        ("pop.wav", Effects.Pop),
        ("doorbell.wav", Effects.Doorbell),
        ("phone_ring.wav", Effects.PhoneRing),
        ("toy_piano.wav", Effects.ToyPianoTune),
        ("car_horn_1.wav", Effects.CarHorn1),
        ("car_horn_2.wav", Effects.CarHorn2),
        ("car_horn_3.wav", Effects.CarHorn3),
    ];

    public static int Main(string[] args)
    {
        string only = null;
        string output = null;
        for (int i = 0; i < args.Length; i++)
        {
            // The extra increment consumes the filter's value, which would otherwise be taken as
            // the output folder on the next pass.
            if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else output = args[i];
        }
        output ??= DefaultOutput();
        if (output == null)
        {
            Console.Error.WriteLine("no content/sounds folder found above the working directory; name one");
            return 2;
        }
        Directory.CreateDirectory(output);

        long total = 0;
        foreach (var (file, render) in s_clips)
        {
            // Matches any part of the file name, ignoring case: "door" selects door_open.wav,
            // door_close.wav and doorbell.wav.
            if (only != null && !file.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            var samples = Dsp.ToPcm16(render());
            string path = Path.Combine(output, file);
            WavFile.Write(path, samples, Dsp.Rate);
            total += new FileInfo(path).Length;
            Console.WriteLine($"{file,-28} {samples.Length / (double)Dsp.Rate,6:0.00} s  peak {Db(Peak(samples)),6:0.0} dBFS  rms {Db(Rms(samples)),6:0.0} dBFS");
        }
        Console.WriteLine($"{total / 1024.0 / 1024.0:0.00} MB written to {output}");
        return 0;
    }

    /// <summary>
    /// Climbs from the working directory towards the root and stops at the nearest folder holding
    /// the solution file; null when the climb runs out of parents.
    /// </summary>
    private static string DefaultOutput()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Playhouse.sln"))) return Path.Combine(dir.FullName, "content", "sounds");
        }
        return null;
    }

    /// <summary>
    /// Widening to int matters: Math.Abs on the short -32768 would throw, while here it gives 32768
    /// / 32768 = 1.0, or 0 dB. The length test is needed because Max throws on an empty array.
    /// </summary>
    private static double Peak(short[] s) => s.Length == 0 ? 0 : s.Max(v => Math.Abs((int)v)) / 32768.0;

    private static double Rms(short[] s) => s.Length == 0 ? 0 : Math.Sqrt(s.Average(v => (double)v * v)) / 32768.0;

    /// <summary>
    /// Silence gets a floor of -120, since the logarithm of zero is negative infinity. A level of
    /// 0.5 gives about -6.0.
    /// </summary>
    private static double Db(double v) => v <= 0 ? -120 : 20 * Math.Log10(v);
}

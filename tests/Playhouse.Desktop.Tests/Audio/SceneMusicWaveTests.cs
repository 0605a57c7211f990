using Playhouse.Desktop.Tests.Rendering;
using Playhouse.Engine.Audio;

namespace Playhouse.Desktop.Tests.Audio;

/// <summary>
/// The game in a window, heard through OpenAL Soft's wave writer: from the ground floor (quiet) out to
/// the town (its tune) and back into the house (quiet again). The recording runs in real time, so the
/// checks look for the shape of the run, not for exact moments.
/// </summary>
public sealed class SceneMusicWaveTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-scenes-wave-" + Guid.NewGuid().ToString("N"));

    public SceneMusicWaveTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_town_plays_its_tune_and_the_rooms_are_quiet()
    {
        string wave = Path.Combine(_dir, "out.wav");
        string conf = Path.Combine(_dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\nfrequency=44100\n[wave]\nfile={wave}\n");
        string replay = Path.Combine(_dir, "scenes.replay");
        // The room's home button (top left), then the family's house in the middle of the town.
        File.WriteAllText(replay, "150 down 115 115\n153 up 115 115\n330 down 960 440\n333 up 960 440\n");

        Game_Process.Run(new[] { "--scene", "Room_Normal_Floor_1", "--frames", "480",
                "--replay", replay, "--data-dir", Path.Combine(_dir, "data"), "--log", Path.Combine(_dir, "log.txt") },
            new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
        string log = File.ReadAllText(Path.Combine(_dir, "log.txt"));
        Assert.Contains("Scene active: Home (1)", log);
        Assert.True(log.LastIndexOf("Scene active: Room_Normal_Floor_1") > log.IndexOf("Scene active: Home (1)"), "the house was not entered again");
        Assert.True(File.Exists(wave), "the wave writer wrote nothing");
        var recording = WavFile.Parse(File.ReadAllBytes(wave), "recording");

        var rms = Windows(recording, 0.1f);
        var (first, length) = Longest_Run(rms, r => r > 0.02);
        // About three seconds of the town: allow for the real-time start and frames that ran late.
        Assert.True(length >= 20, $"the town's tune was heard for {length / 10f:0.0} s: {string.Join(" ", rms.Select(r => r.ToString("0.000")))}");
        Assert.True(first >= 5, "sound before the town: the room was not quiet");
        int after = first + length + 3; // the tap's click fades within a few tenths
        Assert.True(rms.Count - after >= 8, "the run ended before the room was heard again");
        Assert.All(rms.Skip(after), r => Assert.True(r < 0.01, $"the room is not quiet after the town (RMS {r:0.000})"));
    }

    private static List<double> Windows(AudioClip clip, float seconds)
    {
        var list = new List<double>();
        int size = (int)(clip.SampleRate * seconds) * clip.Channels;
        var s = clip.Samples;
        for (int i = 0; i + size <= s.Length; i += size)
        {
            double sum = 0;
            for (int j = i; j < i + size; j++) sum += (double)s[j] * s[j];
            list.Add(Math.Sqrt(sum / size) / 32768.0);
        }
        return list;
    }

    private static (int First, int Length) Longest_Run(List<double> values, Func<double, bool> loud)
    {
        int best = 0, bestStart = 0, run = 0;
        for (int i = 0; i < values.Count; i++)
        {
            run = loud(values[i]) ? run + 1 : 0;
            if (run > best)
            {
                best = run;
                bestStart = i - run + 1;
            }
        }
        return (bestStart, best);
    }
}

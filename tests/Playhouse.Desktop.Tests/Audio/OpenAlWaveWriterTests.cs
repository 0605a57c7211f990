/*
 * Plays WAV files through the AudioProbe program and judges the result by its exit code, its
 * output and, where a device opens, the recording it leaves. Each test keeps its OpenAL Soft
 * configuration and any generated tone in a temp folder, and RunProbe points the child's
 * ALSOFT_CONF at that configuration. PlayThroughWaveWriter selects the wave driver and parses the
 * recording, which Rms then checks for loudness and DominantFrequency for pitch.
 */
using System.Diagnostics;
using Playhouse.Engine.Audio;

namespace Playhouse.Desktop.Tests.Audio;

/// <summary>
/// Real sound through MonoGame's OpenAL, captured by OpenAL Soft's wave writer instead of a speaker, so it
/// runs on machines without a sound card. OpenAL reads ALSOFT_CONF from the process environment when it
/// starts, which a running test cannot change for itself: each case plays in a child AudioProbe process.
/// </summary>
public class OpenAlWaveWriterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps one case from
    /// reading a recording left by another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-openal-" + Guid.NewGuid().ToString("N"));

    public OpenAlWaveWriterTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_tone_played_through_an_audio_source_reaches_the_device_at_its_pitch()
    {
        string tone = Path.Combine(_dir, "tone.wav");
        WavFile.Write(tone, Tone(440, 0.8f, 0.5f), 44100);

        var (exit, output, recording) = PlayThroughWaveWriter(tone);

        Assert.True(exit == 0, $"probe exited {exit}: {output}");
        // A steady sine of amplitude 0.5 has an RMS of about 0.35, so 0.05 leaves room for silence
        // around the tone and for a lower gain.
        Assert.True(Rms(recording.Samples) > 0.05, $"recording is silent (RMS {Rms(recording.Samples):0.0000})");
        Assert.InRange(DominantFrequency(recording), 420, 460);
    }

    [Theory]
    [InlineData("Cook Done", null)]
    [InlineData("Sink Loop", "1.0")]
    public void Game_clips_play_audibly(string name, string loopSeconds)
    {
        var library = SoundLibrary.Load(FindContent());
        string file = Path.Combine(FindContent(), SoundLibrary.SoundsFolder, library.Find(name).File);

        var (exit, output, recording) = PlayThroughWaveWriter(file, loopSeconds == null ? [] : ["--loop", loopSeconds]);

        Assert.True(exit == 0, $"probe exited {exit}: {output}");
        Assert.True(Rms(recording.Samples) > 0.01, $"{name} recorded silent (RMS {Rms(recording.Samples):0.0000})");
    }

    /// <summary>
    /// The configured driver does not exist, so no device can open. The probe must still end by
    /// itself, with code 3, and Assert.Single fails when the message is missing as well as when it
    /// is repeated.
    /// </summary>
    [Fact]
    public void Without_a_usable_device_the_game_runs_silent_and_says_so_once()
    {
        string tone = Path.Combine(_dir, "tone.wav");
        WavFile.Write(tone, Tone(440, 0.2f, 0.5f), 44100);
        string conf = Path.Combine(_dir, "none.conf");
        File.WriteAllText(conf, "[general]\ndrivers=no-such-driver\n");

        var (exit, output) = RunProbe(conf, tone);

        Assert.Equal(3, exit);
        Assert.Single(output.Split('\n'), l => l.Contains("runs silent"));
    }

    private (int Exit, string Output, AudioClip Recording) PlayThroughWaveWriter(string clip, params string[] extra)
    {
        string recording = Path.Combine(_dir, "out.wav");
        string conf = Path.Combine(_dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\nfrequency=44100\n[wave]\nfile={recording}\n");
        var (exit, output) = RunProbe(conf, [clip, .. extra]);
        // Checked before parsing, so that a missing recording is reported together with the
        // probe's output.
        Assert.True(File.Exists(recording), $"the wave writer wrote nothing: {output}");
        // The writer is still open when the process ends, so its header sizes are unset: read what is there.
        return (exit, output, WavFile.Parse(File.ReadAllBytes(recording), "recording"));
    }

    private static (int Exit, string Output) RunProbe(string conf, params string[] args)
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "AudioProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_CONF"] = conf;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs: a full pipe that nobody reads would block
        // the child, and the wait below would end in its timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(true);
            Assert.Fail("the probe did not finish within a minute");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static short[] Tone(float hz, float seconds, float amplitude)
    {
        var s = new short[(int)(seconds * 44100)];
        for (int i = 0; i < s.Length; i++)
        {
            // Fades in and out over 441 samples (10 ms at 44100 Hz), so that the tone has no click
            // at either end to blur the measurement.
            float fade = Math.Min(1f, Math.Min(i, s.Length - i) / 441f);
            s[i] = (short)(amplitude * fade * 32767 * MathF.Sin(2 * MathF.PI * hz * i / 44100));
        }
        return s;
    }

    private static double Rms(short[] samples)
    {
        // An empty recording counts as silence; dividing by its length would give NaN.
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length) / 32768.0;
    }

    // Rising crossings of the first channel, with a little hysteresis so that noise near zero does not count.
    private static double DominantFrequency(AudioClip clip)
    {
        var s = clip.Samples;
        int step = clip.Channels;
        int first = -1, last = -1, crossings = 0;
        bool armed = false;
        for (int i = 0; i < s.Length; i += step)
        {
            if (s[i] < -500) armed = true;
            else if (armed && s[i] > 500)
            {
                armed = false;
                if (first < 0) first = i;
                last = i;
                crossings++;
            }
        }
        if (crossings < 2) return 0;
        // N crossings enclose N - 1 periods, and dividing by step turns sample indices into
        // frames. In stereo at 44100 Hz, 441 crossings whose first and last lie 88200 indices
        // apart give 440 / (88200 / 2 / 44100) = 440 Hz.
        return (crossings - 1) / ((double)(last - first) / step / clip.SampleRate);
    }

    private static string FindContent()
    {
        // Climbs from the test binaries to the folder that holds the solution file, since content
        // is found beside it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Playhouse.sln"))) return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("content folder not found above " + AppContext.BaseDirectory);
    }
}

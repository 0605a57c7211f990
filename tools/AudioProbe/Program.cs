using System.Diagnostics;
using Playhouse.Desktop.Audio;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;

namespace Playhouse.Tools.AudioProbe;

/// <summary>
/// <c>AudioProbe CLIP.wav [--loop SECONDS]</c>: plays the clip on an <see cref="AudioSource"/> of a running
/// game host through the desktop backend, in real time, until it ends (or for SECONDS of looping), and exits.
/// Exit codes: 0 played, 2 bad arguments or clip, 3 no sound device (the backend fell back to silence).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: AudioProbe CLIP.wav [--loop SECONDS]");
            return 2;
        }
        float loopSeconds = 0;
        if (args.Length >= 3 && args[1] == "--loop" && !float.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out loopSeconds))
        {
            Console.Error.WriteLine("--loop needs a number of seconds");
            return 2;
        }

        Log.AddSink((level, line) => Console.WriteLine($"[{level}] {line}"));
        AudioClip clip;
        try
        {
            clip = AudioClip.LoadWav(args[0]);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read {args[0]}: {e.Message}");
            return 2;
        }

        using var host = new GameHost();
        using var backend = AudioBackends.CreateDesktop(host.Time);
        host.Audio = backend;
        if (!backend.IsAudible) return 3;

        var source = host.Scenes.PersistentScene.CreateNode("probe").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loopSeconds > 0;
        source.Play();

        // Frames at wall-clock pace: the device consumes samples in real time.
        var watch = Stopwatch.StartNew();
        double limit = (loopSeconds > 0 ? loopSeconds : clip.Length) + 5;
        double last = 0;
        while (watch.Elapsed.TotalSeconds < limit)
        {
            double now = watch.Elapsed.TotalSeconds;
            host.Step((float)(now - last));
            last = now;
            if (loopSeconds > 0 ? now >= loopSeconds : !source.IsPlaying) break;
            Thread.Sleep(10);
        }
        bool stillPlaying = source.IsPlaying;
        source.Stop();
        // Let the device mix out what it has queued before the process ends.
        Thread.Sleep(300);
        Console.WriteLine($"played {clip.Name} for {watch.Elapsed.TotalSeconds:0.00} s{(stillPlaying && loopSeconds <= 0 ? " (did not end)" : "")}");
        return 0;
    }
}

using Microsoft.Xna.Framework.Audio;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;

namespace Playhouse.Desktop.Audio;

/// <summary>Chooses the sound backend of a desktop run.</summary>
public static class AudioBackends
{
    /// <summary>
    /// OpenAL when a sound device opens; otherwise the silent backend on <paramref name="clock"/> (the
    /// current host's when null), with one log line saying so. A machine without a sound card, a CI box or
    /// a missing OpenAL library all land here: the game runs, just silent.
    /// </summary>
    public static IAudioBackend CreateDesktop(GameTime clock = null)
    {
        try
        {
            // MonoGame opens the device on the first sound it makes; a tiny one finds out now rather than
            // in the middle of play.
            using (var probe = new SoundEffect(new byte[64], 44100, AudioChannels.Mono))
            {
            }
            return new OpenAlAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException
                                      or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Info($"====> No sound device ({Describe(e)}): the game runs silent");
            return new SilentAudioBackend(clock);
        }
    }

    private static string Describe(Exception e)
    {
        while (e is TypeInitializationException && e.InnerException != null) e = e.InnerException;
        return $"{e.GetType().Name}: {e.Message}";
    }
}

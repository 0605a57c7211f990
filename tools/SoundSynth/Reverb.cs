namespace Playhouse.Tools.SoundSynth;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to smear the echoes. Enough to
/// put the instruments in one warm space; mono, like every clip of the game.
/// </summary>
public static class Reverb
{
    private static readonly int[] s_combs = [1031, 1153, 1277, 1399];
    private static readonly int[] s_allPasses = [347, 113];

    public static float[] Apply(float[] dry, double wet, double feedback = 0.78, double damping = 0.35)
    {
        var outBuf = new float[dry.Length];
        var combs = s_combs.Select(n => new float[n]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new double[combs.Length];
        var passes = s_allPasses.Select(n => new float[n]).ToArray();
        var passPos = new int[passes.Length];

        for (int i = 0; i < dry.Length; i++)
        {
            double input = dry[i] * 0.25;
            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                double delayed = line[combPos[c]];
                combLow[c] = delayed * (1 - damping) + combLow[c] * damping;
                line[combPos[c]] = (float)(input + combLow[c] * feedback);
                combPos[c] = (combPos[c] + 1) % line.Length;
                sum += delayed;
            }
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                double delayed = line[passPos[a]];
                line[passPos[a]] = (float)(sum + delayed * 0.5);
                sum = delayed - sum * 0.5;
                passPos[a] = (passPos[a] + 1) % line.Length;
            }
            outBuf[i] = (float)(dry[i] * (1 - wet) + sum * wet);
        }
        return outBuf;
    }
}

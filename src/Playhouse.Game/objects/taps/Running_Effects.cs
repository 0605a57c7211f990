namespace Playhouse.Game.Objects;

/// <summary>
/// How a running appliance shows its state in particles: every effect loops exactly while it runs. Switched
/// on (or found running when the room loads) the effects start; switched off they stop pouring at once and
/// the drops already in the air fall out, so the water is not cut in mid-air.
/// </summary>
public static class Running_Effects
{
    public static void Show(List<Particle_Effect> effects, Particle_Effect parent, bool is_On)
    {
        if (effects != null)
            foreach (var effect in effects)
                if (effect != null) Switch(effect, is_On);
        if (parent != null) Switch(parent, is_On);
    }

    private static void Switch(Particle_Effect effect, bool is_On)
    {
        effect.Set_Loop(is_On);
        if (is_On) effect.Play();
        else effect.Stop();
    }
}

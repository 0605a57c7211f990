namespace Playhouse.Game.Objects;

/// <summary>
/// How a running appliance shows its state in particles: every effect loops exactly while it runs, and
/// the leading effect is started on every tap and whenever it runs, so switching off lets the last
/// cycle fall out instead of cutting the water in mid-air.
/// </summary>
public static class Running_Effects
{
    public static void Show(List<Particle_Effect> effects, Particle_Effect parent, bool is_On, bool is_From_Click)
    {
        if (effects != null)
            foreach (var effect in effects)
                effect?.Set_Loop(is_On);
        if (parent == null) return;
        parent.Set_Loop(is_On);
        if (is_From_Click || is_On)
        {
            parent.Play();
            if (effects != null)
                foreach (var effect in effects)
                    if (effect != null && effect != parent && is_On) effect.Play();
        }
    }
}

namespace Playhouse.Game.Objects;

/// <summary>
/// The main lights of a room and the lamps that glow by them. Made the first time a light of the room
/// shows itself, and dropped with the room's scene.
/// </summary>
public sealed class Room_Lights : Component
{
    public readonly List<Light_OnClick> m_All_Main_Light_In_Rooms = new();
    public readonly List<Light_OnClick> m_All_Lamps = new();

    /// <summary>The room's lights, made on first use; none without a scene.</summary>
    public static Room_Lights Of(Scene scene)
    {
        if (scene == null) return null;
        var found = scene.Find<Room_Lights>();
        if (found != null) return found;
        var node = scene.CreateNode(nameof(Room_Lights));
        return node.AddComponent<Room_Lights>();
    }

    public void Add_Main_Light(Light_OnClick light)
    {
        if (light != null && !m_All_Main_Light_In_Rooms.Contains(light)) m_All_Main_Light_In_Rooms.Add(light);
    }

    public void Add_Lamp(Light_OnClick light)
    {
        if (light != null && !m_All_Lamps.Contains(light)) m_All_Lamps.Add(light);
    }

    /// <summary>A main light changed: every lamp looks again at the main light nearest to it.</summary>
    public void On_Status_Main_Light_Change()
    {
        m_All_Main_Light_In_Rooms.RemoveAll(l => l == null || l.IsDestroyed);
        m_All_Lamps.RemoveAll(l => l == null || l.IsDestroyed);
        foreach (var lamp in m_All_Lamps) lamp.Update_Intensity(this);
    }

    public bool Check_All_Light_Is_On()
    {
        foreach (var light in m_All_Main_Light_In_Rooms)
            if (IsAlive(light) && light.m_Status_Object != Status_Object.On) return false;
        return true;
    }

    /// <summary>The main light nearest to <paramref name="pos"/> in x and y (the first on ties), or none.</summary>
    public Light_OnClick Get_Main_Light_Nearest(Vector3 pos)
    {
        Light_OnClick best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var light in m_All_Main_Light_In_Rooms)
        {
            if (!IsAlive(light)) continue;
            var p = light.Node.Position;
            float d = (p.X - pos.X) * (p.X - pos.X) + (p.Y - pos.Y) * (p.Y - pos.Y);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = light;
            }
        }
        return best;
    }
}

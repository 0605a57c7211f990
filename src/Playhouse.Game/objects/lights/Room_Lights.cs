using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Objects;

/// <summary>
/// The main lights of a room and the lamps that glow by them. Each main light lights the stretch of the
/// room nearer to it than to any other main light, as far as it reaches (the kitchen's pendant the
/// kitchen, the two living-room lights a half each); switched off, its shade darkens that stretch. Made the first time a light of the
/// room shows itself, and dropped with the room's scene. The house's controller answers for it by the
/// names the rest of the game asks with (<see cref="House_Controller.Add_Main_Light"/> and the others):
/// there is one list of main lights per room, and it is this one.
/// </summary>
public sealed class Room_Lights : Component
{
    /// <summary>How far above and below the room's middle a shade reaches (past the top and bottom of any view).</summary>
    public const float Shade_Half_Height = 7f;

    public readonly List<Light_OnClick> m_All_Main_Light_In_Rooms = new();

    /// <summary>How many main lights the room holds (set by the room's scene); 0 counts those listed.</summary>
    public int m_Sum_Main_Light_In_Room;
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
        if (light == null || m_All_Main_Light_In_Rooms.Contains(light)) return;
        m_All_Main_Light_In_Rooms.Add(light);
        Layout_Shades();
        if (m_All_Main_Light_In_Rooms.Count >= m_Sum_Main_Light_In_Room) Check_All_Light_Is_On();
    }

    /// <summary>Stretches each main light's shade from the midpoint with its left neighbour to the midpoint with its right one (the room's edges at the ends).</summary>
    public void Layout_Shades()
    {
        m_All_Main_Light_In_Rooms.RemoveAll(l => l == null || l.IsDestroyed);
        var manager = Data_Manager.Instance;
        float roomLeft = manager?.Get_Min_X_Room() ?? float.NegativeInfinity;
        float roomRight = manager?.Get_Max_X_Room() ?? float.PositiveInfinity;
        if (!float.IsFinite(roomLeft) || !float.IsFinite(roomRight)) return;
        var byX = m_All_Main_Light_In_Rooms.OrderBy(l => l.Node.Position.X).ToList();
        for (int i = 0; i < byX.Count; i++)
        {
            float x = byX[i].Node.Position.X;
            float left = MathF.Max(i == 0 ? roomLeft : (byX[i - 1].Node.Position.X + x) / 2f, x - byX[i].m_Dark_Reach_Left);
            float right = MathF.Min(i == byX.Count - 1 ? roomRight : (byX[i + 1].Node.Position.X + x) / 2f, x + byX[i].m_Dark_Reach_Right);
            foreach (var dark in byX[i].m_Obj_Dark)
            {
                if (dark == null) continue;
                dark.Position = new Vector3((left + right) / 2f, 0f, dark.Position.Z);
                var sprite = dark.GetComponent<SpriteRenderer>();
                if (sprite == null) continue;
                sprite.Pivot = new Vector2(0.5f, 0.5f);
                sprite.DrawMode = SpriteDrawMode.Sized;
                sprite.Size = new Vector2(MathF.Max(0f, right - left), 2f * Shade_Half_Height);
            }
        }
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
        Check_All_Light_Is_On();
    }

    /// <summary>
    /// Whether every main light of the room is on. The lights that are on go back to their own
    /// brightness, and with the whole room lit every main light is told to need none; a main light's
    /// brightness is not drawn (its shade shows its state), so the answer is what counts.
    /// </summary>
    public bool Check_All_Light_Is_On()
    {
        int on = 0, listed = 0;
        foreach (var light in m_All_Main_Light_In_Rooms)
        {
            if (!IsAlive(light)) continue;
            listed++;
            if (light.m_Status_Object != Status_Object.On) continue;
            on++;
            light.Reset_Intensity_To_Default();
        }
        int sum = m_Sum_Main_Light_In_Room > 0 ? m_Sum_Main_Light_In_Room : listed;
        if (on < sum) return false;
        foreach (var light in m_All_Main_Light_In_Rooms)
            if (IsAlive(light)) light.Set_Intensity(0f, true);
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

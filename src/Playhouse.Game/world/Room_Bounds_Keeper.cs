namespace Playhouse.Game.World;

/// <summary>
/// Nothing rests outside the room's walls: a hop that drifts past one, a sofa pushed to the wall with a
/// cushion sticking out beyond it, a stored place from an older build. Twice a second the keeper looks at
/// what stands on the room's floor (with everything on it) and, when some of it is outside and nothing of
/// it is moving, glides it back in by the least that brings all of it inside. The glide saves on arrival,
/// so what the next start shows is what the player saw settle.
/// </summary>
public sealed class Room_Bounds_Keeper : Component
{
    public const float Check_Seconds = 0.5f;

    private float _next;

    protected override void Update()
    {
        if (Time.Time < _next) return;
        _next = Time.Time + Check_Seconds;
        var registry = Room_Object_Registry.Instance;
        var manager = Data_Manager.Instance;
        if (registry == null || manager == null || !manager.m_Is_Room_Opened) return;
        var carried = Base_Drag_And_Drop.Instance?.Get_Target_Start_Move();
        var all = registry.All_Objects;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (!IsAlive(o) || !o.Is_Loaded) continue;
            var parent = o.Get_Obj_Parent();
            // What stands on a top of the room, with all it carries: one unit moves back in together.
            if (parent == null || parent.Get_Obj_Parent() != null) continue;
            if (Room_Heal.Get_Shift_Inside(o, manager) is not Vector3 shift || !Is_At_Rest(o, carried)) continue;
            Log.Info($"======> Room_Bounds_Keeper : {o.Get_Key_Object()} stands past a wall; it glides back in");
            o.Auto_Move_Object(o.Get_Anchor().Position + shift, parent, parent);
        }
    }

    /// <summary>Neither it nor anything on it is carried, falling, hopping, gliding or tilting.</summary>
    public static bool Is_At_Rest(Base_Object o, Base_Object carried)
    {
        var tweens = GameHost.Current.Tweens;
        var stack = new Stack<Base_Object>();
        stack.Push(o);
        while (stack.Count > 0)
        {
            var x = stack.Pop();
            if (x == carried || x.m_Is_Lock_Drag || x.m_Is_Do_Gravity || x.m_Rb != null || x.m_Is_Playing_Rotation
                || tweens.IsTweening(x.Get_Anchor()) || tweens.IsTweening(x.Node))
                return false;
            foreach (var child in x.Get_Children_Objects()) stack.Push(child);
        }
        return true;
    }
}

namespace Playhouse.Game.World;

/// <summary>
/// The room's side of the heal at load: which objects are this room's, and, once the room has built,
/// that nothing stands outside its walls. The tree itself is mended by <see cref="Saved_Tree_Heal"/>.
/// </summary>
public static class Room_Heal
{
    /// <summary>Mends the stored tree of the house <paramref name="house"/> before its room builds from it.</summary>
    public static int Heal_Saved_Tree(Type_House house, Data_Config_Object_Default_Manager configs)
    {
        var config = configs?.Get_Data_Default_Config(house);
        if (config == null) return 0;
        var tops = config.m_Data_Main_Key.Where(k => k is not null).ToList();
        return Saved_Tree_Heal.Run(new Saved_Tree_Heal.Room
        {
            Tops = tops,
            Floor = tops.FirstOrDefault(k => Utils.Is_Floor_Kind(k.m_Type_Object)),
            Belongs_Here = key => House_Of(key, configs) is not Type_House other || other == house,
            Get_Default = config.Get_Data_Default,
        });
    }

    /// <summary>
    /// The house an object belongs to: the one whose default world has it, else the one its kind is made
    /// for; none for kinds any room may hold (cooked food, plants grown from seed).
    /// </summary>
    public static Type_House? House_Of(Model_Key_Object key, Data_Config_Object_Default_Manager configs)
    {
        var all = configs?.m_All_Data_Default_Config ?? Array.Empty<Data_Config_Object_Default>();
        for (int i = 0; i < all.Length; i++)
            if (all[i]?.Get_Data_Default(key) is not null) return (Type_House)i;
        return Utils.Get_Type_Detail_Room(key.m_Type_Object) switch
        {
            Type_Detail_Room.Room_Normal_F1 => Type_House.House_Normal_Floor_1,
            Type_Detail_Room.Room_Normal_F2 or Type_Detail_Room.Room_Normal_F2_Tree or Type_Detail_Room.Room_Normal_F2_Fruit
                or Type_Detail_Room.Room_Normal_F2_Flower or Type_Detail_Room.Room_Normal_F2_Decor => Type_House.House_Normal_Floor_2,
            Type_Detail_Room.Room_Modern_F1 => Type_House.House_Modern,
            _ => null,
        };
    }

    /// <summary>
    /// Once the room has built: an object whose anchor stands outside the room's walls (a damaged place,
    /// or a place saved by a build that let things stay past the edge) is brought back inside and saved
    /// there, all in one batch. A fresh world has nothing to move.
    /// </summary>
    public static int Bring_Objects_Inside(Data_Manager manager)
    {
        var registry = Room_Object_Registry.Instance;
        if (manager == null || registry == null) return 0;
        var outside = new List<(Base_Object Object, Vector3 Inside)>();
        foreach (var o in registry.All_Objects)
            if (Get_Point_Inside(o, manager) is Vector3 inside) outside.Add((o, inside));
        if (outside.Count == 0) return 0;

        using var batch = Utils.Begin_Save_Batch();
        foreach (var (o, to) in outside)
        {
            var anchor = o.Get_Anchor();
            var from = anchor.Position;
            anchor.Position = to;
            o.Loop_Update_Position_Sprite();
            o.Save_Data();
            Log.Warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"======> Heal : {o.Get_Key_Object()} stood outside the room at ({from.X}, {from.Y}); it stands at ({to.X}, {to.Y}) again"));
        }
        return outside.Count;
    }

    /// <summary>
    /// Where the anchor of <paramref name="o"/> must go to stand inside the room's walls, or none when it
    /// does (or when its place is not its own to keep: a top of the room, a door, a character, what a
    /// character holds, what is hidden in a bin).
    /// </summary>
    public static Vector3? Get_Point_Inside(Base_Object o, Data_Manager manager = null)
    {
        manager ??= Data_Manager.Instance;
        if (manager == null || !Component.IsAlive(o) || o.Get_Obj_Parent() == null || o.m_Dont_Update_Posititon_When_Start || o.Get_Is_Door()
            || o.Get_Is_Character() || o.Get_Part_Of_Anim_Character() != null || !o.Get_Anchor().ActiveInHierarchy)
            return null;
        float minX = manager.Get_Min_X_Room(), maxX = manager.Get_Max_X_Room();
        float minY = manager.Get_Min_Y_Room(), maxY = manager.Get_Max_Y_Room();
        if (!float.IsFinite(minX + maxX + minY + maxY) || minX >= maxX || minY >= maxY) return null;
        var at = o.Get_Anchor().Position;
        if (at.X >= minX && at.X <= maxX && at.Y >= minY && at.Y <= maxY) return null;
        // Whole inside where it fits: the anchor is the object's foot, its sides are half its width off.
        float half = MathF.Min(o.Get_Width() / 2f, (maxX - minX) / 2f);
        return new Vector3(Math.Clamp(at.X, minX + half, maxX - half), Math.Clamp(at.Y, minY, maxY), at.Z);
    }

    /// <summary>
    /// How far <paramref name="o"/> must move for it and everything on it to stand inside the room (what
    /// lies on a sofa pushed to the wall can stick out past it), or none when all of it does.
    /// </summary>
    public static Vector3? Get_Shift_Inside(Base_Object o, Data_Manager manager = null)
    {
        float left = 0, right = 0, up = 0, down = 0;
        var stack = new Stack<Base_Object>();
        stack.Push(o);
        while (stack.Count > 0)
        {
            var x = stack.Pop();
            if (Get_Point_Inside(x, manager) is Vector3 inside)
            {
                var d = inside - x.Get_Anchor().Position;
                left = MathF.Max(left, d.X);
                right = MathF.Min(right, d.X);
                up = MathF.Max(up, d.Y);
                down = MathF.Min(down, d.Y);
            }
            foreach (var child in x.Get_Children_Objects()) stack.Push(child);
        }
        var shift = new Vector3(left + right, up + down, 0);
        return shift == Vector3.Zero ? null : shift;
    }
}

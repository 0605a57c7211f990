using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Bench;

/// <summary>
/// A ground floor with its furniture copied: every record below the room (characters aside) comes again
/// once per extra copy, each copy with its own instance numbers and shifted along the room so that, when
/// <c>apart</c> is asked for, no copy overlaps another (or the room's own floor). Changes the catalogue's
/// default list in place, so the room scene, the loading count and the default write all see the copies.
/// </summary>
public static class Scaled_Floor
{
    /// <summary>Instance numbers of copy c are the original's plus c times this.</summary>
    public const int Instance_Step = 1000;

    /// <summary>Shift of each copy in world units when copies are kept apart: wider than the room.</summary>
    public const float Apart_Step = 45f;

    /// <summary>Shift of each copy when copies stand side by side in the room, overlapping their neighbours.</summary>
    public const float Beside_Step = 0.35f;

    public static int Scale(Data_Config_Object_Default config, int copies, bool apart) => Scale(config, copies, apart, int.MaxValue);

    /// <summary>
    /// As <see cref="Scale(Data_Config_Object_Default, int, bool)"/>, stopping once the floor holds
    /// <paramref name="objects"/> records (the last copy then has only its first pieces, parents first).
    /// </summary>
    public static int Scale(Data_Config_Object_Default config, int copies, bool apart, int objects)
    {
        if (copies <= 1) return config.m_All_Data_Default.Count;
        var originals = config.m_All_Data_Default.ToList();
        var mains = new HashSet<Model_Key_Object>(config.m_Data_Main_Key);
        var rootByKey = originals.Where(r => mains.Contains(r.Get_Model_Key_Object()))
            .ToDictionary(r => r.Get_Model_Key_Object().Get_String_Key_Object());
        var copied = originals.Where(r => !mains.Contains(r.Get_Model_Key_Object()) && !Is_Character(r.m_Type_Object)).ToList();
        var copiedTexts = new HashSet<string>(copied.Select(r => r.Get_Model_Key_Object().Get_String_Key_Object()));

        for (int c = 1; c < copies; c++)
        {
            float shift = c * (apart ? Apart_Step : Beside_Step);
            var made = new List<Model_Tile_Object>();
            foreach (var original in copied)
            {
                if (config.m_All_Data_Default.Count >= objects) break;
                var copy = original.Clone();
                copy.m_Type_Sub_Object_2 = Copy_Instance(original.m_Type_Sub_Object_2, c);
                copy.m_Index = config.m_All_Data_Default.Count;
                var parent = original.m_Type_Object_Parent;
                var parentText = parent?.Get_String_Key_Object();
                if (parentText != null && rootByKey.TryGetValue(parentText, out var root))
                {
                    // Straight on the room: this copy's place moves along it, and the room lists it.
                    copy.m_Posision.X += shift;
                    root.Add_Children(copy.Get_Model_Key_Object().Get_String_Key_Object());
                }
                else if (parent != null && copiedTexts.Contains(parentText))
                {
                    copy.m_Type_Object_Parent = new Model_Key_Object(parent.m_Type_Object, parent.m_Type_Sub_Object, Copy_Instance(parent.m_Type_Sub_Object_2, c));
                }
                copy.m_All_Children = original.m_All_Children
                    .Select(text => copiedTexts.Contains(text) ? Copy_Text(text, c) : null)
                    .Where(text => text != null).ToList();
                config.m_All_Data_Default.Add(copy);
                made.Add(copy);
            }
            // A copy cut short lists only the children that were copied.
            var texts = new HashSet<string>(made.Select(r => r.Get_Model_Key_Object().Get_String_Key_Object()));
            foreach (var copy in made) copy.m_All_Children.RemoveAll(t => !texts.Contains(t));
        }
        config.m_Count_Items = config.m_All_Data_Default.Count;
        return config.m_All_Data_Default.Count;
    }

    private static bool Is_Character(Type_Object type) => type is Type_Object.Character or Type_Object.Character_Default;

    private static Type_Sub_Object_2 Copy_Instance(Type_Sub_Object_2 instance, int copy) => (Type_Sub_Object_2)((int)instance + copy * Instance_Step);

    private static string Copy_Text(string text, int copy)
    {
        var key = Model_Key_Object.Get_Model_Key_Object(text);
        return new Model_Key_Object(key.m_Type_Object, key.m_Type_Sub_Object, Copy_Instance(key.m_Type_Sub_Object_2, copy)).Get_String_Key_Object();
    }
}

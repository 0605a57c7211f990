using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>The default food states, written into the store at first start and on a world reset.</summary>
public sealed class Data_Config_Food_Default
{
    /// <summary>Bread is made many times over one variant, so its defaults cover instance numbers.</summary>
    public const int Count_Instance_Bread = 99;
    /// <summary>Other food comes in variants, one instance each.</summary>
    public const int Count_Variant_Food = 100;

    public List<Model_Data_Food_Default> m_Data_Config_Food = new();

    /// <summary>
    /// The keys one entry writes: bread (kind, variant, instance 0..98); any other food
    /// (kind, variant 0..99, instance 0).
    /// </summary>
    public static IEnumerable<Model_Key_Object> Get_All_Key_Save_Data(Model_Data_Food_Default entry)
    {
        var key = entry?.m_Model_Key_Object;
        if (key is null) yield break;
        if (key.m_Type_Object == Type_Object.Food_Bread)
        {
            for (int i = 0; i < Count_Instance_Bread; i++)
                yield return new Model_Key_Object(key.m_Type_Object, key.m_Type_Sub_Object, (Type_Sub_Object_2)i);
        }
        else
        {
            for (int i = 0; i < Count_Variant_Food; i++)
                yield return new Model_Key_Object(key.m_Type_Object, (Type_Sub_Object)i, Type_Sub_Object_2.Sub_Object_1);
        }
    }

    /// <summary>The first entry whose key equals the given key in all three numbers, or none.</summary>
    public Model_Data_Food_Default Get_Data_Food_Default(Model_Key_Object key) =>
        key is null ? null : m_Data_Config_Food.Find(e => e.m_Model_Key_Object == key);

    /// <summary>The first entry of the same object kind, or none.</summary>
    public Model_Data_Food_Default Get_Data_Food_Default_Same_Type(Model_Key_Object key) =>
        key is null ? null : m_Data_Config_Food.Find(e => e.m_Model_Key_Object?.m_Type_Object == key.m_Type_Object);
}

namespace Playhouse.Game.Persistence;

/// <summary>
/// How the saved records reach the designer's default world. The records sit below the frame that owns
/// the default world, so the frame plugs its lookups in here when it starts (<c>RootManager</c>'s
/// <c>Get_Data_Default</c> and <c>Reset_Data_To_Default</c>). Until then there is no default record and
/// resetting an object to its default changes nothing. One set per game thread, like the run's assets.
/// </summary>
public static class Default_World_Hooks
{
    [ThreadStatic] private static Func<Model_Key_Object, Model_Tile_Object> t_getDataDefault;
    [ThreadStatic] private static Action<Model_Key_Object> t_resetDataToDefault;

    /// <summary>The designer default record of an object, or none. Setting null restores "no default".</summary>
    public static Func<Model_Key_Object, Model_Tile_Object> Get_Data_Default
    {
        get => t_getDataDefault ?? (_ => null);
        set => t_getDataDefault = value;
    }

    /// <summary>Rewrites one object's record and states from its defaults. Setting null restores the no-op.</summary>
    public static Action<Model_Key_Object> Reset_Data_To_Default
    {
        get => t_resetDataToDefault ?? (_ => { });
        set => t_resetDataToDefault = value;
    }

    /// <summary>Forgets both lookups (a run that ends, or a test that set them).</summary>
    public static void Clear()
    {
        t_getDataDefault = null;
        t_resetDataToDefault = null;
    }
}

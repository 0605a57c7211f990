namespace Playhouse.Game.Persistence;

/// <summary>
/// How the saved records reach the designer's default world. The records sit below the frame that owns
/// the default world, so the frame plugs its lookups in here when it starts (<c>RootManager</c>'s
/// <c>Get_Data_Default</c> and <c>Reset_Data_To_Default</c>). Until then there is no default record and
/// resetting an object to its default changes nothing. The running game's context holds them, so they
/// end with the game.
/// </summary>
public static class Default_World_Hooks
{
    private sealed class Lookups
    {
        public Func<Model_Key_Object, Model_Tile_Object> Get_Data_Default;
        public Action<Model_Key_Object> Reset_Data_To_Default;
    }

    private static readonly Func<Model_Key_Object, Model_Tile_Object> s_noDefault = _ => null;
    private static readonly Action<Model_Key_Object> s_noReset = _ => { };

    private static Lookups Of_This_Game(bool make)
    {
        var context = GameHost.Current?.Context;
        if (context == null) return null;
        return make ? context.Get_Or_Add(() => new Lookups()) : context.Get<Lookups>();
    }

    /// <summary>The designer default record of an object, or none. Setting null restores "no default".</summary>
    public static Func<Model_Key_Object, Model_Tile_Object> Get_Data_Default
    {
        get => Of_This_Game(false)?.Get_Data_Default ?? s_noDefault;
        set
        {
            var lookups = Of_This_Game(true);
            if (lookups != null) lookups.Get_Data_Default = value;
        }
    }

    /// <summary>Rewrites one object's record and states from its defaults. Setting null restores the no-op.</summary>
    public static Action<Model_Key_Object> Reset_Data_To_Default
    {
        get => Of_This_Game(false)?.Reset_Data_To_Default ?? s_noReset;
        set
        {
            var lookups = Of_This_Game(true);
            if (lookups != null) lookups.Reset_Data_To_Default = value;
        }
    }

    /// <summary>Forgets both lookups (a run that ends, or a test that set them).</summary>
    public static void Clear() => GameHost.Current?.Context.Set<Lookups>(null);
}

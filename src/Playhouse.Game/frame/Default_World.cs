namespace Playhouse.Game.Frame;

/// <summary>
/// Writing the designer's default world into the store: once per install for the characters, and once
/// per app version for the objects (the four steps of the version fill run from <see cref="RootManager"/>).
/// </summary>
public static class Default_World
{
    /// <summary>The plain-store key that marks this version's fill as done.</summary>
    public static string First_Install_App_Key(int versionCode) => "First_Install_App_" + versionCode;

    public static void Write_First_Install_Character_Defaults()
    {
    }

    [ThreadStatic] private static bool t_fillDone;

    /// <summary>The per-version fill of this run has finished (scenes that need the world wait for it).</summary>
    public static bool Is_Fill_Done
    {
        get => t_fillDone;
        private set => t_fillDone = value;
    }

    /// <summary>The per-version fill; waits for the end of the first frame first.</summary>
    public static IEnumerator Check_Init_Data()
    {
        Is_Fill_Done = false;
        yield return Wait.EndOfFrame;
        Is_Fill_Done = true;
    }
}

using Playhouse.Engine.Storage;

namespace Playhouse.Game.Persistence;

/// <summary>
/// The typed accessors of the preference store. The caller's key is never used as it stands: the stored
/// key is key + "_" + child + "_" + the package identifier. Every write commits at once.
/// </summary>
public static class UtilGame
{
    public const string Child_None = "none";

    private static IPreferenceStore Store => GameHost.Current.Store;

    public static string Compose_Key(string key, string child) =>
        key + "_" + child + "_" + GameHost.Current.App.PackageIdentifier;

    public static void SetDataString(string key, string value, string child) => Store.SetText(Compose_Key(key, child), value ?? "");
    public static void SetDataInt(string key, int value, string child) => Store.SetInt(Compose_Key(key, child), value);
    public static void SetDataBool(string key, bool value, string child) => Store.SetBool(Compose_Key(key, child), value);
    public static void SetDataVector2(string key, Vector2 value, string child) => Store.SetVector2(Compose_Key(key, child), value);

    /// <summary>Takes a 2D point and keeps it as a 3D value whose z is 0.</summary>
    public static void SetDataVector3(string key, Vector2 value, string child) =>
        Store.SetVector3(Compose_Key(key, child), new Vector3(value, 0));

    public static string GetDataString(string key, string defualt, string child) => Store.GetText(Compose_Key(key, child), defualt);
    public static int GetDataInt(string key, int defualt, string child) => Store.GetInt(Compose_Key(key, child), defualt);
    public static bool GetDataBool(string key, bool defualt, string child) => Store.GetBool(Compose_Key(key, child), defualt);
    public static Vector2 GetDataVector2(string key, Vector2 defualt, string child) => Store.GetVector2(Compose_Key(key, child), defualt);

    public static Vector2 GetDataVector3(string key, Vector2 defualt, string child)
    {
        var v = Store.GetVector3(Compose_Key(key, child), new Vector3(defualt, 0));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>
    /// Reads an int only when one is stored there: moving an old entry to its new key must not turn a
    /// damaged entry into a default that overwrites a good value.
    /// </summary>
    public static bool TryGetDataInt(string key, string child, out int value)
    {
        value = 0;
        if (!Store.TryGet(Compose_Key(key, child), out var v) || v.Kind != StoredKind.Int) return false;
        value = v.AsInt;
        return true;
    }

    /// <summary>Reads a text only when one is stored there (see <see cref="TryGetDataInt"/>).</summary>
    public static bool TryGetDataString(string key, string child, out string value)
    {
        value = "";
        if (!Store.TryGet(Compose_Key(key, child), out var v) || v.Kind != StoredKind.Text) return false;
        value = v.AsText;
        return true;
    }

    /// <summary>
    /// Starts a scope whose writes commit together when the outermost scope ends; scopes nest. Reads
    /// inside the scope see its pending writes.
    /// </summary>
    public static IDisposable Begin_Batch() => Store.BeginBatch();

    public static bool isHashkeyData(string key, string child) => Store.Has(Compose_Key(key, child));
    public static void DeleteKeyData(string key, string child) => Store.Delete(Compose_Key(key, child));

    public static bool GetBool(string key, bool adefualt) => GetDataBool(key, adefualt, Child_None);
    public static void SetBool(string key, bool value) => SetDataBool(key, value, Child_None);
    public static string GetString(string key, string adefualt) => GetDataString(key, adefualt, Child_None);
    public static void SetString(string key, string value) => SetDataString(key, value, Child_None);

    public const string KEY_INSTALL_GAME = "KEY_INSTALL_GAME";
    public const string KEY_FIRST_TIME_CLICK_HOUSE = "KEY_FIRST_TIME_CLICK_HOUSE";

    public static bool CheckIsInstallNew() => GetBool(KEY_INSTALL_GAME, true);
    public static void SetInstallNew(bool state) => SetBool(KEY_INSTALL_GAME, state);
    public static bool CheckFirstTimeClickHouse() => GetBool(KEY_FIRST_TIME_CLICK_HOUSE, true);
    public static void SetFirstTimeClickHouse(bool state) => SetBool(KEY_FIRST_TIME_CLICK_HOUSE, state);

    /// <summary>Only the advertising stand-in asks; a desktop family game reports what the OS says.</summary>
    public static bool IsConnectionNetwork()
    {
        try
        {
            return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
        }
        catch
        {
            return false;
        }
    }

    // ----- the plain store: keys written under exactly their name ----------------------------------

    public static bool Plain_Has(string key) => Store.Has(key);

    /// <summary>Every stored entry, ordered by key: for the few readers that must find records by their names.</summary>
    public static IReadOnlyList<KeyValuePair<string, StoredValue>> Plain_All() => Store.All();
    public static int Plain_Get_Int(string key, int defualt) => Store.GetInt(key, defualt);
    public static void Plain_Set_Int(string key, int value) => Store.SetInt(key, value);

    // The rest of the plain accessors serve keys that are already composed (see Stored_Key_Texts); each
    // stores exactly what its composing twin above stores.
    public static bool Plain_Get_Bool(string key, bool defualt) => Store.GetBool(key, defualt);
    public static void Plain_Set_Bool(string key, bool value) => Store.SetBool(key, value);
    public static string Plain_Get_String(string key, string defualt) => Store.GetText(key, defualt);
    public static void Plain_Set_String(string key, string value) => Store.SetText(key, value ?? "");
    public static Vector2 Plain_Get_Vector2(string key, Vector2 defualt) => Store.GetVector2(key, defualt);
    public static void Plain_Set_Vector2(string key, Vector2 value) => Store.SetVector2(key, value);

    public static Vector2 Plain_Get_Vector3(string key, Vector2 defualt)
    {
        var v = Store.GetVector3(key, new Vector3(defualt, 0));
        return new Vector2(v.X, v.Y);
    }

    public static void Plain_Set_Vector3(string key, Vector2 value) => Store.SetVector3(key, new Vector3(value, 0));
    public static void Plain_Delete(string key) => Store.Delete(key);
}

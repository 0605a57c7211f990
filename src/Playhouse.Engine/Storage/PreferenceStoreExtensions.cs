/*
 * Lets callers read and write plain C# values on any preference store, wrapping them in
 * StoredValue on the way in and unwrapping them on the way out. Each getter compares Kind before
 * unwrapping, because the As properties return whatever their field holds without checking the
 * type.
 */
using System.Numerics;

namespace Playhouse.Engine.Storage;

/// <summary>Typed reads with a default: an absent entry, or one of another type, reads as the default.</summary>
public static class PreferenceStoreExtensions
{
    public static string GetText(this IPreferenceStore s, string key, string def) =>
        s.TryGet(key, out var v) && v.Kind == StoredKind.Text ? v.AsText : def;

    /// <summary>
    /// Numbers are not converted between kinds: after SetFloat(key, 2f), GetInt returns def, where
    /// AsInt alone would give 0.
    /// </summary>
    public static int GetInt(this IPreferenceStore s, string key, int def) =>
        s.TryGet(key, out var v) && v.Kind == StoredKind.Int ? v.AsInt : def;

    public static float GetFloat(this IPreferenceStore s, string key, float def) =>
        s.TryGet(key, out var v) && v.Kind == StoredKind.Float ? v.AsFloat : def;

    public static bool GetBool(this IPreferenceStore s, string key, bool def) =>
        s.TryGet(key, out var v) && v.Kind == StoredKind.Bool ? v.AsBool : def;

    public static Vector2 GetVector2(this IPreferenceStore s, string key, Vector2 def) =>
        s.TryGet(key, out var v) && v.Kind == StoredKind.Vector2 ? v.AsVector2 : def;

    public static Vector3 GetVector3(this IPreferenceStore s, string key, Vector3 def) =>
        s.TryGet(key, out var v) && v.Kind == StoredKind.Vector3 ? v.AsVector3 : def;

    /// <summary>
    /// StoredValue.Text turns null into an empty string, so a later GetText returns that empty
    /// string and not the default. To get the default back, delete the key.
    /// </summary>
    public static void SetText(this IPreferenceStore s, string key, string value) => s.Set(key, StoredValue.Text(value));
    public static void SetInt(this IPreferenceStore s, string key, int value) => s.Set(key, StoredValue.Int(value));
    public static void SetFloat(this IPreferenceStore s, string key, float value) => s.Set(key, StoredValue.Float(value));
    public static void SetBool(this IPreferenceStore s, string key, bool value) => s.Set(key, StoredValue.Bool(value));
    public static void SetVector2(this IPreferenceStore s, string key, Vector2 value) => s.Set(key, StoredValue.Vec2(value));
    public static void SetVector3(this IPreferenceStore s, string key, Vector3 value) => s.Set(key, StoredValue.Vec3(value));
}

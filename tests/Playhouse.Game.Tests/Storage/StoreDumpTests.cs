/*
 * Checks the JSON that StoreDump produces from a preference store. Three tests fill a
 * MemoryPreferenceStore, turn it into text with ToJson and parse that text again, so a dump that
 * is not valid JSON fails at the parse. They cover the JSON type of each kind of value, exact
 * round trips of floats and the floats JSON has no number for. The last test goes through
 * WriteFile with an SQLite store and a real file in a temporary folder.
 */
using System.Numerics;
using System.Text.Json;
using Playhouse.Engine.Storage;
using Playhouse.Store;

namespace Playhouse.Game.Tests.Storage;

public sealed class StoreDumpTests
{
    [Fact]
    public void EachKindBecomesItsJsonTypeAndKeysAreSorted()
    {
        var store = new MemoryPreferenceStore();
        store.SetText("text", "Tiếng Việt \"hi\"");
        store.SetInt("int", -2147483648);
        store.SetFloat("float", 0.1f);
        store.SetBool("bool", true);
        store.SetVector2("vector2", new Vector2(1.5f, -2f));
        store.SetVector3("vector3", new Vector3(4.2f, 0f, 0f));
        // Stored last but expected first: in ordinal order 'B' (0x42) comes before 'b' (0x62), so
        // neither insertion order nor a case-blind habit decides.
        store.SetText("B_upper_sorts_before_lower", "");

        using var json = JsonDocument.Parse(StoreDump.ToJson(store));
        var root = json.RootElement;

        Assert.Equal(new[] { "B_upper_sorts_before_lower", "bool", "float", "int", "text", "vector2", "vector3" },
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Tiếng Việt \"hi\"", root.GetProperty("text").GetString());
        Assert.Equal(int.MinValue, root.GetProperty("int").GetInt32());
        Assert.DoesNotContain(".", root.GetProperty("int").GetRawText()); // an integer, not a number with a fraction
        Assert.Equal(0.1f, root.GetProperty("float").GetSingle());
        Assert.Equal(JsonValueKind.True, root.GetProperty("bool").ValueKind);
        Assert.Equal(new[] { 1.5f, -2f }, root.GetProperty("vector2").EnumerateArray().Select(e => e.GetSingle()));
        Assert.Equal(new[] { 4.2f, 0f, 0f }, root.GetProperty("vector3").EnumerateArray().Select(e => e.GetSingle()));
    }

    /// <summary>
    /// The values sit where short decimal text tends to lose bits: 1/3 has no finite decimal form,
    /// 16777215 is 2^24 - 1, and float.Epsilon is the smallest subnormal.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(16777215f)]
    [InlineData(1.17549435e-38f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(-123.456f)]
    public void FloatsReadBackAsTheSameFloat(float value)
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("f", value);

        using var json = JsonDocument.Parse(StoreDump.ToJson(store));

        float read = json.RootElement.GetProperty("f").GetSingle();
        // Bits are compared because -0f equals 0f as a number; only the bit pattern shows that the
        // sign was kept.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void NonFiniteFloatsStillGiveValidJson()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("nan", float.NaN);
        // JSON has no number for these values and the parser rejects a bare NaN, so they are
        // expected as strings, also inside a vector's array.
        store.SetVector2("infinite", new Vector2(float.PositiveInfinity, float.NegativeInfinity));

        using var json = JsonDocument.Parse(StoreDump.ToJson(store));

        Assert.Equal("NaN", json.RootElement.GetProperty("nan").GetString());
        Assert.Equal(new[] { "Infinity", "-Infinity" }, json.RootElement.GetProperty("infinite").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void TheFileDumpOfAnSqliteStoreShowsWhatItHolds()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.File("playhouse.db"));
        store.SetInt("key_coin_none_org.playhouse.town", 30);
        // The batch ends with this statement, so its value must be in the dump just like the one
        // set directly.
        using (store.BeginBatch()) store.SetBool("KEY_Status_Sound_none_org.playhouse.town", false);
        string path = folder.File("dump.json");
        // Leftover characters from this longer text would follow the new JSON and make the parse
        // below fail, so the old file must be replaced whole.
        File.WriteAllText(path, "an older dump, longer than the new one will be ........................................");

        StoreDump.WriteFile(store, path);

        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(30, json.RootElement.GetProperty("key_coin_none_org.playhouse.town").GetInt32());
        Assert.Equal(JsonValueKind.False, json.RootElement.GetProperty("KEY_Status_Sound_none_org.playhouse.town").ValueKind);
        // No sibling ending in .tmp may stay behind once the dump is written.
        Assert.False(File.Exists(path + ".tmp"));
    }
}

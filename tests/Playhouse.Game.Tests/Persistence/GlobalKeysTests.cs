/*
 * Checks how global settings are named in the store, how entries under older names are carried
 * over, and how the text, date and coin helpers treat edge cases. The storage tests keep the
 * in-memory store next to the host, so they can plant or inspect an entry by its full name while
 * the static accessors work on the same data through the host. The list and date tests call pure
 * helpers and need no host.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

public class GlobalKeysTests
{
    private static (GameHost host, MemoryPreferenceStore store) NewHost()
    {
        // Each call starts from an empty store, so no test sees entries left by another.
        var store = new MemoryPreferenceStore();
        return (new GameHost(store), store);
    }

    [Fact]
    public void Keys_are_composed_and_reads_create_nothing()
    {
        var (host, store) = NewHost();
        using var _ = host;
        // A missing entry yields the default passed in, and the check after it shows that this
        // default is not written back.
        Assert.Equal(0, UtilGame.GetDataInt("key_coin", 0, "none"));
        Assert.Empty(store.All());

        UtilGame.SetBool("flag", true);
        Assert.True(UtilGame.GetDataBool("flag", false, "none"));
        // The full name is the key, then none, then the application suffix, joined by underscores.
        // SetBool is given no middle part, yet it writes the entry that a read with none finds.
        Assert.True(store.Has("flag_none_org.playhouse.town"));

        // The two point accessors do not read each other's entries.
        UtilGame.SetDataVector2("p", new Vector2(1, 2), "none");
        // The fallback 9,9 differs from the stored 1,2, so the result shows which of the two was
        // returned.
        Assert.Equal(new Vector2(9, 9), UtilGame.GetDataVector3("p", new Vector2(9, 9), "none"));
        UtilGame.SetDataVector3("q", new Vector2(3, 4), "none");
        // A 2D point handed to the 3D setter is stored as a 3D point with z at 0.
        Assert.Equal(new Vector3(3, 4, 0), store.GetVector3("q_none_org.playhouse.town", default));
    }

    [Fact]
    public void Name_form_keys_move_to_the_number_form_on_use()
    {
        var (host, store) = NewHost();
        using var _ = host;
        // House_Normal is 0 and Floor_2 is 1, so this entry must end up under 0_1. The read
        // returns the old value and also moves it.
        store.SetVector3("Key_Position_Camera_House_Normal_Floor_2_none_org.playhouse.town", new Vector3(3, 4, 0));
        Assert.Equal(new Vector3(3, 4, 0), DataSaved.Get_Position_Camera(Type_House_In_Town.House_Normal, Type_Floor.Floor_2));
        Assert.True(store.Has("Key_Position_Camera_0_1_none_org.playhouse.town"));
        Assert.False(store.Has("Key_Position_Camera_House_Normal_Floor_2_none_org.playhouse.town"));

        store.SetBool("Key_Makeup_UnlockTab_Hair_12_none_org.playhouse.town", false);
        // A write clears the old name too; otherwise the stale false would stay beside the new
        // true. Tab_Hair is 6, and no underscore separates it from the prefix.
        DataSaved.Set_Makeup_Unlock(Type_Tab_Make_Up.Tab_Hair, 12, true);
        Assert.False(store.Has("Key_Makeup_UnlockTab_Hair_12_none_org.playhouse.town"));
        Assert.True(store.GetBool("Key_Makeup_Unlock6_12_none_org.playhouse.town", false));

        store.SetInt("Key_Current_Floor_Of_House_House_Normal_none_org.playhouse.town", 1);
        Assert.Equal(Type_Floor.Floor_2, DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal));
        // The fallback of -1 would expose a missing entry, which a fallback of 1 would hide.
        Assert.Equal(1, store.GetInt("Key_Current_Floor_Of_House_0_none_org.playhouse.town", -1));
    }

    /// <summary>
    /// An enumeration value without a name prints as its digits, so the name form and the number
    /// form of a key can be the same text: house 7 with floor 5 gives 7_5 both ways. Moving such an
    /// entry by writing the new name and deleting the old would destroy it. The second row mixes in
    /// floor 1, which does have a name, Floor_2.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 20)]
    [InlineData(-1, 1, 14)]
    public void Values_the_enumerations_do_not_name_keep_their_entries(int house, int floor, int tab)
    {
        var (host, _) = NewHost();
        using var _h = host;
        var h = (Type_House_In_Town)house;
        var f = (Type_Floor)floor;
        var t = (Type_Tab_Make_Up)tab;
        DataSaved.Set_Current_Floor_Of_House(h, f);
        DataSaved.Set_Position_Camera(h, f, new Vector3(3, 4, 0));
        DataSaved.Set_Makeup_Unlock(t, 12, true);
        // The second pass catches a first read that returned the right value but deleted its
        // entry.
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(f, DataSaved.Get_Current_Floor_Of_House(h));
            Assert.Equal(new Vector3(3, 4, 0), DataSaved.Get_Position_Camera(h, f));
            Assert.True(DataSaved.Get_Makeup_Unlock(t, 12));
        }
    }

    [Theory]
    [InlineData(new[] { "1", "2", "3" }, "1|2|3")]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "12_0_0" }, "12_0_0")]
    public void Lists_to_text(string[] list, string text) =>
        Assert.Equal(text, MyExtensions.Convert_ListInt_To_String(list, "|"));

    /// <summary>
    /// Empty text gives no pieces, unlike string.Split, which would return one empty piece; null is
    /// treated the same way. Empty pieces between separators are kept.
    /// </summary>
    [Theory]
    [InlineData("1||2", new[] { "1", "", "2" })]
    [InlineData("7", new[] { "7" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void Text_to_lists(string text, string[] list) =>
        Assert.Equal(list, MyExtensions.Convert_String_To_ListInt(text, "|"));

    // The save compares a record's children with the stored text in place; it must agree with cutting
    // the text into a list and comparing that, empty and damaged pieces included.
    [Theory]
    [InlineData("", new string[0], true)]
    [InlineData("", new[] { "" }, false)]
    [InlineData("7", new[] { "7" }, true)]
    [InlineData("7", new[] { "7", "8" }, false)]
    [InlineData("7|8", new[] { "7", "8" }, true)]
    [InlineData("7|8", new[] { "7" }, false)]
    [InlineData("7|8", new[] { "7", "9" }, false)]
    [InlineData("7|8", new[] { "7", null }, false)]
    [InlineData("7|", new[] { "7", "" }, true)]
    [InlineData("7|", new[] { "7" }, false)]
    [InlineData("|", new[] { "", "" }, true)]
    [InlineData("1||2", new[] { "1", "", "2" }, true)]
    [InlineData("10_0_0|11_0_0", new[] { "10_0_0", "11_0_0" }, true)]
    public void Stored_children_compare_as_the_list_they_read_as(string text, string[] list, bool same)
    {
        // A trailing separator counts as one more empty piece, so 7| equals the list 7 and empty
        // but not the list 7 alone. A null item matches no piece.
        Assert.Equal(same, MyExtensions.Check_Same_As_ListInt(text, "|", list));
        Assert.Equal(same, MyExtensions.Convert_String_To_ListInt(text, "|").SequenceEqual(list, StringComparer.Ordinal));
    }

    [Fact]
    public void Day_difference_counts_calendar_days()
    {
        var lateYesterday = new DateTime(2026, 12, 23, 23, 50, 0);
        var earlyToday = new DateTime(2026, 12, 24, 0, 10, 0);
        // The two times are 20 minutes apart, which is 1200 seconds, but midnight lies between
        // them, so the day count is 1. The later time goes first.
        Assert.Equal(1, MyExtensions.Get_Sub_Day(earlyToday, lateYesterday));
        Assert.Equal(1200, MyExtensions.Get_Sub_Second(earlyToday, lateYesterday));
        // The round trip through a timestamp keeps the date and loses the time of day.
        Assert.Equal(earlyToday.Date, MyExtensions.TimeStamp_To_Date(MyExtensions.Get_TimeStamp_Not_Second(earlyToday)));
    }

    [Fact]
    public void Coins_never_go_below_zero_and_gifts_must_be_positive()
    {
        var (host, _) = NewHost();
        using var _h = host;
        DataSaved.Set_Coin(20, false);
        // 20 less 50 stops at 0 instead of reaching -30.
        DataSaved.Decrease_Coin(50, false);
        Assert.Equal(0, DataSaved.Get_Sum_Coin());
        DataSaved.Increase_Coin(-5, false);
        Assert.Equal(0, DataSaved.Get_Sum_Coin());
        // Ending at exactly 30 shows that no hidden debt was kept: a stored -5 would have left 25.
        DataSaved.Increase_Coin(30, false);
        Assert.Equal(30, DataSaved.Get_Sum_Coin());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("12|3|0", false)]
    [InlineData("12_3_0", true)]
    [InlineData("12|x|0", true)]
    [InlineData("12|3", true)]
    public void Stair_character_key_reads_as_none_when_damaged(string stored, bool none)
    {
        var (host, store) = NewHost();
        using var _ = host;
        store.SetText("Data_Key_Object_Change_Scene_none_org.playhouse.town", stored);
        // The stored form separates the numbers with bars, while the key prints with underscores,
        // so 12|3|0 comes back as 12_3_0 and text already in the printed form is refused.
        var key = DataSaved.Get_Data_Key_Object_Change_Scene();
        Assert.Equal(none, key == null);
        if (!none) Assert.Equal("12_3_0", key.ToString());
    }
}

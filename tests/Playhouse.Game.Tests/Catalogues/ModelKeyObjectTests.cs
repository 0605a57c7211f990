/*
 * Covers Model_Key_Object as text and as a value. The text is kind, variant and instance joined by
 * underscores; it must read back to an equal key, and text that does not fit gives null and not an
 * exception. Equality and hash codes follow the three numbers.
 */
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Catalogues;

public class ModelKeyObjectTests
{
    [Theory]
    [InlineData(10, 0, 0, "10_0_0")]
    [InlineData(900000000, 3, 0, "900000000_3_0")]
    [InlineData(206, 1001, 7, "206_1001_7")]
    public void Key_text_is_the_three_numbers_joined(int kind, int variant, int instance, string text)
    {
        var key = new Model_Key_Object(kind, variant, instance);

        Assert.Equal(text, key.Get_String_Key_Object());
        Assert.Equal(key, Model_Key_Object.Get_Model_Key_Object(text));
    }

    [Fact]
    public void The_text_follows_the_numbers_when_they_change()
    {
        var key = new Model_Key_Object(10, 0, 0);
        // Reading the text before the change matters: a key that kept its first text would pass
        // without this call.
        Assert.Equal("10_0_0", key.Get_String_Key_Object());

        key.m_Type_Sub_Object_2 = (Type_Sub_Object_2)4;

        Assert.Equal("10_0_4", key.Get_String_Key_Object());
    }

    [Theory]
    [InlineData("12_3", 12, 3, 0)]
    [InlineData("12", 12, 0, 0)]
    [InlineData("-1_0_0", -1, 0, 0)]
    [InlineData("1_2_3_anything", 1, 2, 3)] // pieces past the third are not read
    public void Missing_pieces_read_as_zero(string text, int kind, int variant, int instance)
    {
        Assert.Equal(new Model_Key_Object(kind, variant, instance), Model_Key_Object.Get_Model_Key_Object(text));
    }

    /// <summary>
    /// A piece may be absent but not empty: "12" reads as 12_0_0, while "10_" has a second piece
    /// that is no number. 99999999999 is too large for an int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("sofa_0_0")]
    [InlineData("10__0")]
    [InlineData("10_0_x")]
    [InlineData("10_")]
    [InlineData("99999999999_0_0")]
    public void Text_that_is_not_a_key_gives_none(string text)
    {
        Assert.Null(Model_Key_Object.Get_Model_Key_Object(text));
    }

    [Fact]
    public void Keys_compare_by_their_numbers()
    {
        var a = new Model_Key_Object(10, 0, 1);
        var b = new Model_Key_Object(10, 0, 1);

        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new Model_Key_Object(10, 1, 0));
        // Comparing with null through the operator gives false and does not throw.
        Assert.False(a == null);
    }
}

using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>A glass let go on a character standing on the floor: into a hand, or into the character's slot.</summary>
public class HandOverTests
{
    private static readonly Model_Key_Object Character = new((int)Type_Object.Character_Default, 0, 0);

    // The hand the character offers; whether the glass is food it may eat now; whether it is near the
    // mouth; whether a hand can reach it. Food near the mouth goes in even out of the hand's reach.
    [Theory]
    [InlineData(Type_Direction.Left, false, false, true, true)]
    [InlineData(Type_Direction.Right, false, false, true, true)]
    [InlineData(Type_Direction.Left, false, true, false, false)]
    [InlineData(Type_Direction.Left, true, true, false, true)]
    [InlineData(Type_Direction.Left, true, false, false, false)]
    [InlineData(Type_Direction.None, true, true, true, false)]
    public void Released_on_a_character(Type_Direction hand, bool edible, bool nearMouth, bool reach, bool handed)
    {
        var room = Kitchen()
            .Template(Type_Object.Character_Default, Drag_Room.Box("Character", 1f, 3f, new() { ["m_Is_Allow_Drag_And_Drop"] = true },
                Drag_Room.Behaviour("Test_Character", new())))
            .Template(Type_Object.Room_Normal_F1_Drinking_Glasses_1, Drag_Room.Box("Glass", 0.4f, 0.6f, null,
                Drag_Room.Behaviour("Test_Food", new() { ["m_Can_Eat"] = edible })));
        room.Place(Type_Object.Character_Default, Drag_Room.Floor_Key, 2f, 0f, order: 20);
        using var _ = room.Open();
        var person = room.Get(Character);
        var stub = person.GetComponent<Test_Character>();
        stub.m_Hand = hand;
        stub.m_Near_Mouth = nearMouth;
        stub.m_Can_Reach = reach;
        var glass = room.Get(Glass);

        room.Drag(On_Glass(room), person.Get_Pos_Foot() + new Vector3(0.2f, 1.5f, 0));

        if (handed)
        {
            Assert.Equal(new[] { glass }, stub.m_Held);
            // The floor that held it while carried lets it go; the hand keeps it from now on.
            Assert.Empty(room.Listed_By(Glass, new[] { Drag_Room.Floor_Key, Shelf, Table }));
            Assert.False(glass.m_Is_Moving_Auto_Drop_Object);
        }
        else
        {
            Assert.Empty(stub.m_Held);
            Assert.True(glass.m_Is_Moving_Auto_Drop_Object);
        }
    }
}

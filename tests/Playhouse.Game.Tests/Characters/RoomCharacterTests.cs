/*
 * Checks how the characters behave in a running room: each test opens a RoomRun, looks a
 * Tile_Character up by number, plays a Type_Anim_Character and lets time pass with Seconds or
 * Frames. The results are then read from three places that must agree: the skeleton's track and
 * slots, the face model held by the animation controller, and the DataSaved_ records. Animation
 * events drive the later changes, so an assertion often depends on how much time has run before
 * it. Tests about restarts pass one MemoryPreferenceStore to two runs, and dispose the first
 * before opening the second.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Characters;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Objects;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Characters;

/// <summary>The built-in characters of the ground floor, in the room the game opens, posed as the game poses them.</summary>
public class RoomCharacterTests
{
    /// <summary>
    /// The character's number is the second part of the key; the third part stays 0.
    /// </summary>
    private static Model_Key_Object Key(int n) => new((int)Type_Object.Character_Default, n, 0);

    /// <summary>
    /// Gives null when the room has no such object or the object is no Tile_Character; the first
    /// test counts on that to filter out the absent one.
    /// </summary>
    private static Tile_Character Character(RoomRun room, int n) => room.Get(Key(n))?.GetComponent<Tile_Character>();

    private static string Track(Tile_Character c) => c.m_Skeleton.Current?.Name;

    /// <summary>
    /// Null means that nothing is attached to the slot, or that the skeleton has no slot of that
    /// name.
    /// </summary>
    private static string Shows(Tile_Character c, Data_Slot_Name entry) =>
        c.m_Skeleton.Skeleton.FindSlot(entry.Get_Name_Slot())?.AttachmentName;

    /// <summary>
    /// Looked up on each use, so it follows whichever Game_Assets is current.
    /// </summary>
    private static Data_Slot_Name_Manager Slots => Game_Assets.Current.Catalog.Data_Slot_Name_Manager;

    [Fact]
    public void Every_built_in_character_stands_in_the_room_dressed_idling_and_in_depth_order()
    {
        using var room = new RoomRun().Open();
        int count = Game_Assets.Current.Catalog.Data_Skin_Character_Manager.Get_Count_Character_Default();
        Assert.True(count >= 10);
        // Every one of them lives in the house; all but Nana (upstairs) on this floor.
        var all = Enumerable.Range(0, count).Select(n => Character(room, n)).Where(c => c != null).ToList();
        // With 10 characters in the catalogue, for example, exactly 9 must be found here.
        Assert.Equal(count - 1, all.Count);

        foreach (var c in all)
        {
            var rig = c.Get_Anim_Node();
            // The rig is no child of the character, so it gets no position from it and must be
            // kept on the anchor. The body's scale sits on the parent of the character's node,
            // while the rig's own X scale stays 1.
            Assert.Same(Holder_Sprite.Get_Node(), rig.Parent);
            Assert.Equal(1f, rig.LocalScale.X);
            Assert.True(c.m_Skeleton.GetDrawItems().Length > 15, "a dressed character draws its pieces");
            Assert.Equal("idle", Track(c));
            var anchor = c.Get_Base_Object().Get_Anchor().Position;
            Assert.Equal(anchor.X, rig.Position.X, 3);
            Assert.Equal(anchor.Y, rig.Position.Y, 3);
            var body = c.Get_Anim_Character_Controller().m_Model_Data_Character.m_Type_Body;
            Assert.Equal(Tile_Character.Get_Scale_Character(body), c.Node.Parent.LocalScale.X, 4);
        }

        // Standing on the floor, the lower one on the screen is the nearer one and draws over the other.
        var standing = all.Where(c => c.Get_Base_Object().Get_Obj_Parent() == room.Manager.Get_Floor_Of_Room())
            .OrderBy(c => c.Get_Anim_Node().Position.Y).ToList();
        // Only characters whose parent is the floor itself are compared; the minimum keeps the
        // loop below from passing on an empty or tiny list.
        Assert.True(standing.Count >= 8);
        // The list runs from the lowest Y upwards, so Z may stay equal or grow but not drop: a
        // smaller Z is nearer.
        for (int i = 1; i < standing.Count; i++)
            Assert.True(standing[i - 1].Get_Anim_Node().Position.Z <= standing[i].Get_Anim_Node().Position.Z);

        // Idle breathes: the rig's pose changes from frame to frame.
        var c0 = all[0];
        var head = c0.m_Skeleton.Skeleton.FindBone("head");
        var before = head.WorldPosition;
        room.Seconds(0.7f);
        Assert.NotEqual(before, head.WorldPosition);

        // The hand holders ride on the hands.
        foreach (var part in c0.Get_Anim_Node().GetComponentsInChildren<Part_Of_Anim_Character>())
        {
            // Any part not named Hand_Left is measured against the right hand, and a missing bone
            // fails the test through Value.
            var hand = c0.m_Skeleton.GetBoneWorldPosition(part.Node.Name == "Hand_Left" ? "hand-left" : "hand-right").Value;
            Assert.Equal(hand.X, part.Node.Position.X, 3);
            Assert.Equal(hand.Y, part.Node.Position.Y, 3);
        }
    }

    [Fact]
    public void Put_down_returns_to_idle_by_its_closing_event_and_sitting_down_settles_into_sit()
    {
        using var room = new RoomRun().Open();
        var c = Character(room, 3);
        var rig = c.m_Skeleton;

        // However often the listener is registered, the closing event is heard once: put-down, then idle.
        c.Register_Attack_Anim();
        c.Register_Attack_Anim();
        c.Play_Anim_Character(Type_Anim_Character.Put_Down);
        Assert.Equal("put-down", Track(c));
        // The extra 0.1 s carries the clip past its end, so that the closing event has fired and
        // idle has taken over.
        room.Seconds(rig.GetDuration("put-down") + 0.1f);
        Assert.Equal("turnon_mouth", c.m_Event_Name);
        Assert.Equal((Type_Anim_Character.Idle, Type_Anim_Character.Put_Down), (c.m_Curr_Type_Anim_Character, c.m_Prev_Type_Anim_Character));
        Assert.Equal("idle", Track(c));

        c.Play_Anim_Character(Type_Anim_Character.Idle_To_Sit);
        // The store holds settled poses only: it still says Idle while the character is sitting
        // down, and says Sit once the clip has ended.
        Assert.Equal(Type_Anim_Character.Idle, DataSaved_Object.Get_Object_Type_Anim_Character(Key(3)));
        room.Seconds(rig.GetDuration("idle-to-sit") + 0.1f);
        Assert.Equal("sit", Track(c));
        Assert.Equal(Type_Anim_Character.Sit, DataSaved_Object.Get_Object_Type_Anim_Character(Key(3)));

        // Picked up while sitting down: the sitting never happens.
        var d = Character(room, 5);
        d.Play_Anim_Character(Type_Anim_Character.Idle_To_Sit);
        room.Seconds(0.1f);
        d.Play_Anim_Character(Type_Anim_Character.Hold);
        // The completion is called by hand after Hold has replaced the clip. Arriving late, it
        // must change neither the track nor the stored pose.
        d.Anim_Idle_To_Sit_Done();
        room.Seconds(rig.GetDuration("idle-to-sit"));
        Assert.Equal("hold", Track(d));
        Assert.Equal(Type_Anim_Character.Idle, DataSaved_Object.Get_Object_Type_Anim_Character(Key(5)));
    }

    [Fact]
    public void Lying_down_shuts_the_eyes_and_being_picked_up_from_bed_drops_the_emotion_face()
    {
        using var room = new RoomRun().Open();
        var c = Character(room, 6);
        var face = c.Get_Anim_Character_Controller();
        c.Play_Anim_Character(Type_Anim_Character.Sad);
        Assert.True(c.m_Is_Has_Anim_Emotion);
        Assert.Equal("idle", Track(c));       // an emotion leaves the track alone

        c.Play_Anim_Character(Type_Anim_Character.Idle_To_Lie);
        room.Seconds(c.m_Skeleton.GetDuration("idle-to-lie") + 0.1f);
        Assert.Equal("lie", Track(c));
        Assert.Equal(Type_Anim_Character.Lie, DataSaved_Object.Get_Object_Type_Anim_Character(Key(6)));
        // Lying swaps the drag colliders, so exactly one of the two is active.
        Assert.True(c.m_Collider_Drag_Lie.ActiveSelf);
        Assert.False(c.m_Collider_Drag.ActiveSelf);
        // Falling asleep closes the eyes whatever the face; the emotion is still on.
        Assert.Equal("turnon_MO4", c.m_Event_Name);
        Assert.Equal(Type_Eye.EY15, face.m_Model_Data_Character.m_Type_Eye);
        Assert.True(c.m_Is_Has_Anim_Emotion);

        // No time passes between Hold and these checks, so the emotion, face and stored pose must
        // all change within the call. The eyes go back to the character's default, but the mouth
        // becomes MO4.
        c.Play_Anim_Character(Type_Anim_Character.Hold);
        Assert.False(c.m_Is_Has_Anim_Emotion);
        Assert.Equal(Type_Mouth.MO4, face.m_Model_Data_Character.m_Type_Mouth);
        Assert.Equal(face.m_Default_Eye, face.m_Model_Data_Character.m_Type_Eye);
        Assert.Equal(Type_Anim_Character.Idle, DataSaved_Object.Get_Object_Type_Anim_Character(Key(6)));

        // The upright collider is expected back once dragging has ended.
        c.Set_Is_Dragging(false);
        Assert.True(c.m_Collider_Drag.ActiveSelf);
        Assert.False(c.m_Collider_Drag_Lie.ActiveSelf);

        // Lying without an emotion: the sleepy mouth and closed eyes.
        var d = Character(room, 7);
        // Lie is played directly, without the idle-to-lie clip, so the face must be set without
        // waiting for an event.
        d.Play_Anim_Character(Type_Anim_Character.Lie);
        Assert.Equal(Type_Mouth.MO4, d.Get_Anim_Character_Controller().m_Model_Data_Character.m_Type_Mouth);
        Assert.Equal(Type_Eye.EY15, d.Get_Anim_Character_Controller().m_Model_Data_Character.m_Type_Eye);
    }

    /// <summary>
    /// Stands in for real food and keeps one entry per swallow, so the list's length shows how
    /// often it was eaten.
    /// </summary>
    private sealed class Food : ICharacter_Food
    {
        public List<Vector3> Eaten { get; } = new();
        public void Set_Is_Eated(Vector3 pos_Mouth) => Eaten.Add(pos_Mouth);
    }

    private sealed class Drink : ICharacter_Drink
    {
        public int Drunk { get; private set; }
        public void Set_Is_Drinked() => Drunk++;
    }

    [Fact]
    public void Eating_swallows_the_food_at_the_slap_and_returns_to_the_own_face()
    {
        using var room = new RoomRun().Open();
        var c = Character(room, 8);
        var face = c.Get_Anim_Character_Controller();
        var cup = new Model_Key_Object((int)Type_Object.Room_Normal_F1_LV10_Pots, 0, 0);
        // The hand record is filed under the same number, 8, as the character in the room; the
        // slap must clear it.
        DataSaved_Skin_Character.Set_Object_In_Hand(Type_Character.Default, (Type_Skin_Player)8, Type_Hand.Left, cup);
        var food = new Food();
        c.m_Food_Controller = food;
        var events = new List<string>();
        c.m_Skeleton.Event += (_, e) => events.Add(e.Name);

        c.Play_Anim_Character(Type_Anim_Character.Eat);
        // The slap falls between 0.45 s and 0.6 s: the mouth is already open for the bite here,
        // and 0.15 s later the food is gone. Retiming the clip means changing these waits.
        room.Seconds(0.45f);
        Assert.Equal(Type_Mouth.MO12, face.m_Model_Data_Character.m_Type_Mouth);
        Assert.Equal(Type_Eye.EY20, face.m_Model_Data_Character.m_Type_Eye);
        Assert.Empty(food.Eaten);
        room.Seconds(0.15f);
        Assert.Single(food.Eaten);
        Assert.Null(c.m_Food_Controller);
        Assert.Null(DataSaved_Skin_Character.Get_Object_In_Hand(Type_Character.Default, (Type_Skin_Player)8, Type_Hand.Left));
        // The eyes are hidden from the slap until a later event brings the face back, so the slot
        // is empty for now.
        Assert.Null(Shows(c, Slots.m_Data_Slot_Name_Eye_Left));

        room.Seconds(c.m_Skeleton.GetDuration("eat"));
        // Compares the whole list, so a missing, repeated or reordered event fails.
        Assert.Equal(new[] { "turnon_MO12", "slap", "turnon_MO22", "turnon_MO8" }, events);
        Assert.Equal("idle", Track(c));
        Assert.Equal(face.m_Default_Eye, face.m_Model_Data_Character.m_Type_Eye);
        Assert.Equal(face.m_Default_Mouth, face.m_Model_Data_Character.m_Type_Mouth);
        Assert.NotNull(Shows(c, Slots.m_Data_Slot_Name_Eye_Left));

        // A drink is drunk the same way; with neither, the slap only shuts the eyes and empties the hand.
        var drink = new Drink();
        c.m_Fill_Water = drink;
        c.Play_Anim_Character(Type_Anim_Character.Eat);
        room.Seconds(c.m_Skeleton.GetDuration("eat") + 0.1f);
        Assert.Equal(1, drink.Drunk);
        c.Play_Anim_Character(Type_Anim_Character.Eat);
        // Stops just after the slap again, while the eyes are still hidden; the food list must not
        // have grown since the first meal.
        room.Seconds(0.6f);
        Assert.Equal(Type_Eye.Hide, face.m_Model_Data_Character.m_Type_Eye);
        Assert.Single(food.Eaten);
    }

    [Fact]
    public void A_wave_changes_only_what_was_asked_and_the_stored_pose_is_found_again_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var room = new RoomRun(store).Open())
        {
            var c = Character(room, 9);
            c.Play_Anim_Character(Type_Anim_Character.Vay_Tay);
            // The wave becomes the current type although the skeleton's track stays on idle.
            Assert.Equal((Type_Anim_Character.Vay_Tay, Type_Anim_Character.Idle), (c.m_Curr_Type_Anim_Character, c.m_Prev_Type_Anim_Character));
            Assert.Equal("idle", Track(c));
            c.Play_Anim_Character(Type_Anim_Character.Sit);

            // The rig hangs from the scene's sprite holder, outside the character's tree: it goes with it.
            var pip = Character(room, 10);
            var rig = pip.Get_Anim_Node();
            pip.Get_Base_Object().Get_Anchor().Destroy();
            // The rig is checked after one more frame, not straight after the anchor is destroyed.
            room.Frames(1);
            Assert.True(rig.IsDestroyed);
        }
        using (var again = new RoomRun(store).Open())
        {
            var c = Character(again, 9);
            Assert.Equal("sit", Track(c));
            Assert.Equal(Type_Anim_Character.Sit, c.m_Curr_Type_Anim_Character);
        }
    }

    [Fact]
    public void A_damaged_stored_appearance_still_shows_the_character()
    {
        var store = new MemoryPreferenceStore();
        // A complete first run comes before the damage, so the bad values land in a store the game
        // has already used.
        using (var first = new RoomRun(store).Open()) { }
        string key(string k) => GameRun.Key(k);
        // The damage covers large numbers, a negative one and text that is no colour, all for
        // character 4.
        store.SetInt(key("KEY_Color_Skin_Character_1_4"), 999);
        store.SetInt(key("KEY_Hat_Skin_Character_1_4"), 77);
        store.SetInt(key("KEY_Dress_Skin_Character_1_4"), 3050);
        store.SetInt(key("KEY_Eye_Skin_Character_1_4"), -9);
        store.SetText(key("KEY_Color_Makeup_Character_1_4_Tab_Hair"), "not a colour");
        store.SetInt(key("KEY_Body_Skin_Character_1_4"), 12);

        using var room = new RoomRun(store).Open();
        var c = Character(room, 4);
        // Each bad value costs only its own piece: the skin falls back to "1", hat and jumpsuit
        // stay empty, and the mouth, which was not damaged, still shows.
        Assert.Equal("1", c.m_Skeleton.Skeleton.Skin.Name);
        Assert.Null(Shows(c, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat)));
        Assert.Null(Shows(c, Slots.m_Data_Slot_Name_Jumpsuit));
        Assert.NotNull(Shows(c, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth)));
        Assert.True(c.m_Skeleton.GetDrawItems().Length > 10);
    }
}

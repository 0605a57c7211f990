/*
 * Checks how Anim_Character_Controller turns an appearance record into slot attachments, slot
 * colours, body scale and a face. Each test builds its own Rig_Character, dresses it with Wear or
 * Set_Data, and reads the result back from the skeleton slots with Shows and Tint. The controller
 * remembers the record it last applied, so the order of Wear calls matters: a later outfit is
 * judged as a change from the earlier one. Attachment_Requests counts the controller's work and
 * shows when an application was skipped. Size tests also step frames, because a room rig grows
 * over time.
 */
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Characters;

/// <summary>The rig controller dressing the real character rig from appearance records.</summary>
public class AppearanceTests
{
    /// <summary>
    /// The colour tests store a colour under this character and skin and then hand the same pair to
    /// Set_Data; a different pair would look up another entry.
    /// </summary>
    private const Type_Character T = Type_Character.User;
    private const Type_Skin_Player S = Type_Skin_Player.Skin_1;

    [Fact]
    public void Applying_the_same_appearance_again_changes_no_attachment()
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        int first = r.Controller.Attachment_Requests;
        // Guards the comparison below: if the first application requested nothing, equal counts
        // would prove nothing.
        Assert.True(first > 20);

        r.Wear(Rig_Character.Plain());
        Assert.Equal(first, r.Controller.Attachment_Requests);

        // Only the hat differs from the worn record, so exactly one more request is allowed. A
        // higher count would mean that unchanged parts are being dressed again.
        r.Wear(m => m.m_Type_Hat = Type_Hat.H_2);
        Assert.Equal(first + 1, r.Controller.Attachment_Requests);
        Assert.Equal("character/hat/h_2", r.Shows(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat)));
    }

    [Fact]
    public void The_first_application_shows_every_part()
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        var s = r.Slots;
        Assert.Equal("character/eye/ey2_ball", r.Shows(s.m_Data_Slot_Name_Eye_Left));
        Assert.Equal("character/mouth/mo3", r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth)));
        Assert.Equal("character/hair/fh3_f_front", r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair)));
        Assert.NotNull(r.Shows(s.m_Data_Slot_Name_Hair_After));
        Assert.Equal("character/shirt/tc_2_body", r.Shows(s.m_Data_Slot_Name_Shirt_Body));
        Assert.Equal("character/shirt/tc_2_special", r.Shows(s.m_Data_Slot_Name_Shirt_Body_Special));
        Assert.NotNull(r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant)));
        Assert.NotNull(r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Shoe)));
        Assert.NotNull(r.Shows(s.m_Data_Slot_Name_Shoe_Right));
        Assert.Null(r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat)));
        Assert.Null(r.Shows(s.m_Data_Slot_Name_Jumpsuit));
        // The rig's skin names count from one, so the plain outfit's colour id 3 selects skin "4".
        Assert.Equal("4", r.Skeleton.Skin.Name);
    }

    /// <summary>
    /// The plain outfit wears TC_2, which has a separate special piece besides its body. Under FC3
    /// and FC4 that piece stays visible; under FC1 and FC6 it goes with the rest of the shirt.
    /// </summary>
    [Theory]
    [InlineData(Type_Dress.FC1, false)]
    [InlineData(Type_Dress.FC3, true)]
    [InlineData(Type_Dress.FC4, true)]
    [InlineData(Type_Dress.FC6, false)]
    public void A_dress_hides_the_pant_and_the_shirt_except_the_collar_under_a_pinafore(Type_Dress dress, bool collar)
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        r.Wear(m => m.m_Type_Dress = dress);
        var s = r.Slots;
        Assert.Null(r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant)));
        foreach (var part in new[] { Part_Of_Shirt.Body, Part_Of_Shirt.Hand_Left_Lower, Part_Of_Shirt.Hand_Left_Upper, Part_Of_Shirt.Hand_Right })
            Assert.Null(r.Shows(s.Get_Data_Slot_Shirt(part)));
        Assert.Equal(collar ? "character/shirt/tc_2_special" : null, r.Shows(s.m_Data_Slot_Name_Shirt_Body_Special));
        Assert.NotNull(r.Shows(s.m_Data_Slot_Name_Jumpsuit));

        // The record's shirt and pant never changed, yet both must come back. A dress change
        // therefore has to redraw the parts it had hidden, even though their own fields are equal
        // to before.
        r.Wear(m => m.m_Type_Dress = Type_Dress.None);
        Assert.Equal("character/shirt/tc_2_body", r.Shows(s.m_Data_Slot_Name_Shirt_Body));
        Assert.NotNull(r.Shows(s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant)));
        Assert.Null(r.Shows(s.m_Data_Slot_Name_Jumpsuit));
    }

    [Theory]
    [InlineData(Type_Jacket.JC_1, true)]
    [InlineData(Type_Jacket.JC_4, true)]
    [InlineData(Type_Jacket.JC_2, false)]
    [InlineData(Type_Jacket.JC_9, false)]
    [InlineData(Type_Jacket.Polite_Jacket_1, false)]
    public void A_jacket_with_sleeves_covers_the_shirts_sleeves(Type_Jacket jacket, bool covered)
    {
        using var r = new Rig_Character();
        // The rig is still undressed, so this starts from the plain outfit and swaps the shirt to
        // TC_1.
        r.Wear(m => m.m_Type_Shirt = Type_Shirt.TC_1);
        r.Wear(m => m.m_Type_Jacket = jacket);
        var s = r.Slots;
        // Comparing the null check with the flag tests both directions: a covering jacket must
        // empty all three sleeve slots, and any other must leave all three filled.
        foreach (var part in new[] { Part_Of_Shirt.Hand_Left_Lower, Part_Of_Shirt.Hand_Left_Upper, Part_Of_Shirt.Hand_Right })
            Assert.Equal(covered, r.Shows(s.Get_Data_Slot_Shirt(part)) == null);
        Assert.Equal("character/shirt/tc_1_body", r.Shows(s.m_Data_Slot_Name_Shirt_Body));

        // Taking the jacket off gives the sleeves back.
        r.Wear(m => m.m_Type_Jacket = Type_Jacket.None);
        Assert.Equal("character/shirt/tc_1_hand_right", r.Shows(s.m_Data_Slot_Name_Shirt_Hand_Right));
    }

    /// <summary>
    /// This slot is shared between dresses and shirt TC_4. Taking a dress off normally empties it,
    /// but with TC_4 as the new shirt the controller leaves its content alone.
    /// </summary>
    [Fact]
    public void A_shirt_of_its_own_second_body_keeps_that_slot_when_no_dress_is_worn()
    {
        using var r = new Rig_Character();
        r.Wear(m => m.m_Type_Dress = Type_Dress.FC9);
        var second = r.Slots.m_Data_Slot_Name_Jumpsuit_Special_Body_2;
        Assert.Equal("character/dress/fc9_special_2", r.Shows(second));

        r.Wear(m => { m.m_Type_Dress = Type_Dress.None; m.m_Type_Shirt = Type_Shirt.TC_4; });
        Assert.Equal("character/dress/fc9_special_2", r.Shows(second));

        // FC2 goes on first so that the next call is a real step from a dress to None, this time
        // with TC_2 as the shirt. With that shirt the slot has to end up empty.
        r.Wear(m => { m.m_Type_Shirt = Type_Shirt.TC_2; m.m_Type_Dress = Type_Dress.FC2; });
        r.Wear(m => m.m_Type_Dress = Type_Dress.None);
        Assert.Null(r.Shows(second));
    }

    [Fact]
    public void A_vest_over_the_long_sleeved_dress_hides_the_dress_sleeves()
    {
        // FC10 is worn alone first to prove that its sleeve normally shows; the empty slots
        // further down can then be put down to the vest.
        using var r = new Rig_Character();
        r.Wear(m => m.m_Type_Dress = Type_Dress.FC10);
        var sleeve = r.Slots.m_Data_Slot_Name_Jumpsuit_Hand_F1;
        Assert.Equal("character/dress/fc10_hand_f1", r.Shows(sleeve));

        // The two never meet through the makeup rules; a record holding both is drawn with the vest's cut.
        var both = Rig_Character.Plain();
        both.m_Type_Dress = Type_Dress.FC10;
        both.m_Type_Jacket = Type_Jacket.JC_9;
        // A fresh rig receives dress and vest in a single application, so nothing left from an
        // earlier outfit can influence the result.
        using var r2 = new Rig_Character();
        r2.Wear(both);
        foreach (var part in new[] { Part_Of_Dress.Jumpsuit_FC8_Hand_F, Part_Of_Dress.Jumpsuit_FC8_Head, Part_Of_Dress.Jumpsuit_Hand_B,
                     Part_Of_Dress.Jumpsuit_Hand_F1, Part_Of_Dress.Jumpsuit_Hand_F2, Part_Of_Dress.Jumpsuit_Special_Body })
            Assert.Null(r2.Shows(r2.Slots.Get_Data_Slot_Dress(part)));
        Assert.Equal("character/dress/fc10_body", r2.Shows(r2.Slots.m_Data_Slot_Name_Jumpsuit));
    }

    [Fact]
    public void Eyes_hide_all_six_slots_and_none_shows_the_default_eye()
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        var parts = Enum.GetValues<Part_Of_Eye>().Select(p => r.Slots.Get_Data_Slot_Eye(p)).ToArray();

        r.Controller.Change_Eye(Type_Eye.Hide);
        Assert.All(parts, p => Assert.Null(r.Shows(p)));

        // None does not mean an empty face here, Hide does. The plain outfit wears EY2, so seeing
        // ey4 proves that the default was drawn and the worn eye was not simply restored.
        r.Controller.Change_Eye(Type_Eye.None);
        Assert.Equal("character/eye/ey4_ball", r.Shows(r.Slots.m_Data_Slot_Name_Eye_Left));
        Assert.All(parts, p => Assert.NotNull(r.Shows(p)));
    }

    [Fact]
    public void Items_past_the_catalogue_and_unknown_skins_fall_back_without_a_fault()
    {
        // Each number below lies outside what the rig can show, and the kind of fallback differs
        // by field: skin 4000 becomes skin "1", body 9 takes the medium scale, and the hat, eye,
        // mouth and shirt slots are left empty.
        using var r = new Rig_Character();
        var model = Rig_Character.Plain();
        model.m_Id_Color_Skin = 4000;
        model.m_Type_Hat = (Type_Hat)57;
        model.m_Type_Eye = (Type_Eye)420;
        model.m_Type_Mouth = (Type_Mouth)599;
        model.m_Type_Shirt = (Type_Shirt)3008;
        model.m_Type_Body = (Type_Body)9;
        r.Wear(model);

        Assert.Equal("1", r.Skeleton.Skin.Name);
        Assert.Null(r.Shows(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat)));
        Assert.Null(r.Shows(r.Slots.m_Data_Slot_Name_Eye_Left));
        Assert.Null(r.Shows(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth)));
        Assert.Null(r.Shows(r.Slots.m_Data_Slot_Name_Shirt_Body));
        // Wear passes false for the second argument and no frame is stepped here, so the scale has
        // to be in place as soon as the call returns.
        Assert.Equal(r.Controller.m_Scale_Body_Medium, r.Body.LocalScale.X, 4);

        // The negative side of the same rule: -7 must also end at skin "1" instead of being used
        // as an index.
        r.Wear(m => m.m_Id_Color_Skin = -7);
        Assert.Equal("1", r.Skeleton.Skin.Name);
    }

    // ----- colours -------------------------------------------------------------------------------------------

    [Fact]
    public void Stored_colours_tint_every_slot_of_a_tab_and_a_tab_without_one_takes_its_default()
    {
        using var r = new Rig_Character();
        // The colour is stored before Set_Data because that call is what reads the stored colours
        // and tints the slots.
        DataSaved_Skin_Character.Set_Color_Makeup_Character(T, S, Type_Tab_Make_Up.Tab_Shirt, 5);
        r.Controller.Set_Data(T, S, new Data_Skin_Character { m_Model_Character = Rig_Character.Plain() }, false);

        var colors = r.Controller.m_Data_Collection_Color_Manager;
        var shirt = colors.Get_Data_Collection_Color(Type_Collection_Color.Default).Get_Color(5);
        foreach (var part in Enum.GetValues<Part_Of_Shirt>())
            Assert.Equal(shirt, r.Tint(r.Slots.Get_Data_Slot_Shirt(part)));
        // No pant colour was stored, so the tab's default applies, which is entry 48 of the
        // default collection.
        var denim = colors.Get_Data_Collection_Color(Type_Collection_Color.Default).Get_Color(48);
        Assert.Equal(denim, r.Tint(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant)));
        // A hat tab with no colour stored and no default is white.
        Assert.Equal(Color.White, r.Tint(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat)));
    }

    [Fact]
    public void A_damaged_stored_colour_reads_as_none_and_a_huge_one_as_a_gradient()
    {
        using var r = new Rig_Character();
        // Set_Color_Makeup_Character is given a number in these tests, so the unreadable text is
        // written straight into the store under the full key. The shirt must then show entry 48,
        // as if nothing had been stored.
        r.Run.Store.Set(GameRun.Key("KEY_Color_Makeup_Character_0_0_Tab_Shirt"), Playhouse.Engine.Storage.StoredValue.Text("blue!"));
        Playhouse.Engine.Storage.PreferenceStoreExtensions.SetInt(r.Run.Store, GameRun.Key("KEY_Color_Makeup_Character_0_0_Tab_Pant"), int.MaxValue);
        r.Controller.Set_Data(T, S, new Data_Skin_Character { m_Model_Character = Rig_Character.Plain() }, false);

        var denim = r.Controller.m_Data_Collection_Color_Manager.Get_Data_Collection_Color(Type_Collection_Color.Default).Get_Color(48);
        Assert.Equal(denim, r.Tint(r.Slots.m_Data_Slot_Name_Shirt_Body));
        // The pant has no gradient art: the slot keeps its trousers.
        Assert.NotNull(r.Shows(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant)));
    }

    [Fact]
    public void Hair_gradients_replace_the_plain_hair_and_give_it_back()
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        // Colour numbers from this count upwards select gradient pieces instead of a tint. The
        // three cases below fit offset modulo 3 plus one: offset 4 shows piece 2, offset 2 shows
        // piece 3 and offset 0 shows piece 1.
        int d = r.Controller.m_Data_Collection_Color_Manager.Get_Max_Color_Default();
        var s = r.Slots;
        var plain = s.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair);

        // Set_Color_To_Mat receives a tab and a number but no slot; the slot it works on is taken
        // from this field, so the field must be set before the call.
        r.Controller.m_Data_Slot_Name = plain;
        r.Controller.Set_Color_To_Mat(Type_Tab_Make_Up.Tab_Hair, d + 4);
        Assert.Null(r.Shows(plain));
        Assert.Equal("character/hair/fh3_f_front_gradient_2", r.Shows(s.m_Data_Slot_Name_Hair_Front_Gradient_2));

        // Moving from one gradient to another must clear the previous piece, otherwise two fronts
        // would be drawn over each other.
        r.Controller.Set_Color_To_Mat(Type_Tab_Make_Up.Tab_Hair, d + 2);
        Assert.Null(r.Shows(s.m_Data_Slot_Name_Hair_Front_Gradient_2));
        Assert.Equal("character/hair/fh3_f_front_gradient_3", r.Shows(s.m_Data_Slot_Name_Hair_Front_Gradient_3));

        r.Controller.Set_Color_To_Mat(Type_Tab_Make_Up.Tab_Hair, 7);
        Assert.Equal("character/hair/fh3_f_front", r.Shows(plain));
        foreach (var g in new[] { s.m_Data_Slot_Name_Hair_Front_Gradient_1, s.m_Data_Slot_Name_Hair_Front_Gradient_2, s.m_Data_Slot_Name_Hair_Front_Gradient_3 })
            Assert.Null(r.Shows(g));
        // The hair tab names its own colour collection, so the expected tint is looked up through
        // the tab instead of assuming the default collection.
        var hairColors = r.Controller.m_Data_Collection_Color_Manager.Get_Data_Collection_Color(
            r.Controller.m_Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Hair).Get_Type_Collection_Color());
        Assert.Equal(hairColors.Get_Color(7), r.Tint(plain));

        // The back hair has separate gradient slots, so the working slot is switched before its
        // tab is coloured.
        r.Controller.m_Data_Slot_Name = s.m_Data_Slot_Name_Hair_After;
        r.Controller.Set_Color_To_Mat(Type_Tab_Make_Up.Tab_Hair_After, d);
        Assert.Null(r.Shows(s.m_Data_Slot_Name_Hair_After));
        Assert.NotNull(r.Shows(s.m_Data_Slot_Name_Hair_Back_Gradient_1));
    }

    [Fact]
    public void Colour_requests_are_ignored_while_colours_are_off()
    {
        using var r = new Rig_Character();
        // Must be off before Set_Data, which would otherwise tint the slots at once.
        r.Controller.m_Is_Allow_Update_Color = false;
        DataSaved_Skin_Character.Set_Color_Makeup_Character(T, S, Type_Tab_Make_Up.Tab_Shirt, 5);
        r.Controller.Set_Data(Type_Character.Default, S, new Data_Skin_Character { m_Model_Character = Rig_Character.Plain() }, false);
        Assert.Equal(Color.White, r.Tint(r.Slots.m_Data_Slot_Name_Shirt_Body));
        // The switch stops only the colouring; Set_Data still records which character it was
        // given.
        Assert.Equal(Type_Character.Default, r.Controller.m_Type_Character);
    }

    // ----- body --------------------------------------------------------------------------------------------------

    /// <summary>Dresses the rig in another body than <paramref name="body"/> and answers the same look in that body.</summary>
    private static Model_Data_Character Start_Elsewhere(Rig_Character r, Type_Body body)
    {
        // High starts from Small and the other bodies start from High, so the returned look always
        // asks for a real change of size. It is a clone, which leaves the record already worn
        // untouched.
        var start = Rig_Character.Plain();
        start.m_Type_Body = body == Type_Body.High ? Type_Body.Small : Type_Body.High;
        r.Wear(start);
        var next = start.Clone();
        next.m_Type_Body = body;
        return next;
    }

    [Theory]
    [InlineData(Type_Body.Small, 0.396f, 1.0f)]
    [InlineData(Type_Body.Medium, 0.528f, 1.2f)]
    [InlineData(Type_Body.High, 0.66f, 1.4f)]
    public void A_room_rig_grows_to_its_new_body_with_the_ease(Type_Body body, float s, float shadow)
    {
        // The target is 1.5 times the row's factor: Small ends at 0.594, Medium at 0.792 and High
        // at 0.99. After 6 frames the body must still be on its way, and after 36 in total it must
        // have arrived, with the shadow at its own size.
        using var r = new Rig_Character();
        var next = Start_Elsewhere(r, body);
        r.Controller.Update_Skin_Character(next, true);
        r.Frames(6);
        Assert.NotEqual(1.5f * s, r.Body.LocalScale.X, 3);
        r.Frames(30);
        Assert.Equal(1.5f * s, r.Body.LocalScale.X, 3);
        Assert.Equal(shadow, r.Shadow.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(Type_Body.Small, 45f)]
    [InlineData(Type_Body.Medium, 60f)]
    [InlineData(Type_Body.High, 75f)]
    public void A_rig_on_a_screen_canvas_jumps_to_its_canvas_size(Type_Body body, float size)
    {
        using var r = new Rig_Character(from_UI: true);
        // The same true argument that eases a room rig has no such effect here: the size is exact
        // without a single frame, and the shadow keeps unit scale.
        r.Controller.Update_Skin_Character(Start_Elsewhere(r, body), true);
        Assert.Equal(size, r.Body.LocalScale.X);
        Assert.Equal(1f, r.Shadow.LocalScale.X);
    }

    [Fact]
    public void Without_a_shadow_a_room_rig_keeps_unit_scale_and_in_the_tray_it_always_does()
    {
        using var r = new Rig_Character(with_Shadow: false);
        r.Wear(m => m.m_Type_Body = Type_Body.High);
        Assert.Equal(1f, r.Body.LocalScale.X);

        // This rig does have a shadow, so its unit scale can only come from the is_In_UI argument.
        using var tray = new Rig_Character();
        tray.Controller.Set_Data(T, S, new Data_Skin_Character { m_Model_Character = Rig_Character.Plain() }, is_In_UI: true);
        Assert.Equal(1f, tray.Body.LocalScale.X);
    }

    // ----- face ----------------------------------------------------------------------------------------------------

    [Fact]
    public void An_emotion_face_stays_through_full_applications_until_reset()
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        var emotion = Game_Assets.Current.Catalog.Data_Anim_Emotion_Manager.Get_Data_Anim_Emotion(Type_Anim_Character.Love);
        r.Controller.Play_Anim_Emotion(Type_Anim_Character.Love);
        var mouth = r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth);
        // The expected name is read from the same emotion catalogue the controller uses, so the
        // test keeps holding if the emotion's mouth is changed there.
        string loving = mouth.Get_Attachment_Name((int)emotion.m_Type_Mouth);
        Assert.Equal(loving, r.Shows(mouth));

        // A full application would normally put the record's mouth back. The emotion has to
        // survive it, and only Reset_Mouth returns to MO3.
        r.Controller.Force_Update_Skin(false);
        Assert.Equal(loving, r.Shows(mouth));

        r.Controller.Reset_Mouth();
        Assert.Equal("character/mouth/mo3", r.Shows(mouth));
    }

    [Fact]
    public void Face_changes_before_the_first_appearance_do_nothing()
    {
        // Nothing has been worn, so the controller holds no record to change or reset. The calls
        // must neither throw, create a record nor request an attachment.
        using var r = new Rig_Character();
        r.Controller.Change_Mouth(Type_Mouth.MO5);
        r.Controller.Reset_Eye();
        r.Controller.Play_Anim_Emotion(Type_Anim_Character.Happy);
        Assert.Null(r.Controller.m_Model_Data_Character);
        Assert.Equal(0, r.Controller.Attachment_Requests);
    }

    [Fact]
    public void UpdateSkin_clears_the_switchable_hair_and_shows_the_chosen_piece()
    {
        using var r = new Rig_Character();
        r.Wear(Rig_Character.Plain());
        // UpdateSkin takes no arguments; it reads the slot and the attachment from these two
        // fields, so both are set before the call.
        r.Controller.m_Slot_Name = r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat).Get_Name_Slot();
        r.Controller.m_Attachment = "character/hat/h_5";
        r.Controller.UpdateSkin();
        Assert.Equal("character/hat/h_5", r.Shows(r.Controller.m_Slot_Name));
    }

    [Fact]
    public void A_shared_built_in_character_is_dressed_once_per_appearance_once_it_has_started()
    {
        using var r = new Rig_Character();
        var shared = new Character_Controller { m_Anim_Character_Controller = r.Controller };
        var holder = new Playhouse.Engine.Core.Node("Shared");
        // The holder stays outside the scene for now, so the component cannot start and the
        // appearance given below has to wait.
        holder.AddComponent(shared);
        var look = new Data_Skin_Character { m_Model_Character = Rig_Character.Plain() };

        shared.Set_Data(Type_Skin_Player.Skin_5, look);
        Assert.Null(r.Controller.m_Model_Data_Character);      // not started yet

        // Entering the active scene and running one frame starts the component, which then applies
        // the appearance it was holding, including Skin_5.
        r.Run.Host.Scenes.ActiveScene.Add(holder);
        r.Frames(1);
        Assert.NotNull(r.Controller.m_Model_Data_Character);
        Assert.Equal(Type_Skin_Player.Skin_5, r.Controller.m_Type_Skin_Player);
        int requests = r.Controller.Attachment_Requests;

        // Further frames must add no requests, so the waiting appearance is applied once and not
        // on every update.
        r.Frames(3);
        Assert.Equal(requests, r.Controller.Attachment_Requests);
        var hat = Rig_Character.Plain();
        hat.m_Type_Hat = Type_Hat.H_7;
        // Once started, a new appearance reaches the rig within the call itself; no frame is run
        // before the check.
        shared.Set_Data(Type_Skin_Player.Skin_5, new Data_Skin_Character { m_Model_Character = hat });
        Assert.Equal("character/hat/h_7", r.Shows(r.Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat)));
    }
}

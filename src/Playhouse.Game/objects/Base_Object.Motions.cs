/*
 * Plays the motions an object makes on its own, such as hops, glides, falls, bounces, tilts and
 * trips into and out of the recycle bin, and records where it ends up. Most motions raise
 * m_Is_Lock_Drag and start tweens whose completion step updates parent, depth and save, then
 * unlocks. A fall takes two calls: a Set_ method adds a Rigidbody2D in m_Rb, and the matching End_
 * method must follow to remove it and settle the object. Landings and glides finish with a bounce
 * through Apply_Do_Gravity, which runs after the lock is released and saves the resting place if
 * it differs from the stored one.
 */
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

// Motions the object performs by itself once the controller has decided on them. Each one locks the
// object for its length; the lock always lets go by itself 1 s later, so a motion whose end never
// comes cannot leave the object stuck. End-of-motion steps swallow errors: one faulty object never
// stops the others.
public partial class Base_Object
{
    /// <summary>How long a lock lasts at most, in unscaled seconds.</summary>
    public const float Lock_Release_Seconds = 1f;

    /// <summary>
    /// Change it through Set_Is_Lock_Drag or Force_Reset_Lock_Drag, which also cancel the pending
    /// release; a bare write leaves an old timer running that can clear a newer lock.
    /// </summary>
    public bool m_Is_Lock_Drag;
    /// <summary>
    /// The pending forced release, null when the lock was let go explicitly. At most one is kept,
    /// because each new lock kills the one before.
    /// </summary>
    public Tween m_Tween_Force_Reset_Lock_Drag;
    /// <summary>
    /// True while a tween or bounce drives the position. It is separate from the lock: after a
    /// landing the lock is already off while the bounce still holds this flag.
    /// </summary>
    public bool m_Is_Do_Gravity;
    public bool m_Is_Playing_Rotation;
    public Tween m_Tween_Roatation;
    /// <summary>
    /// Marks an automatic drop in progress, so that End_Drop_Auto does its landing work once per
    /// drop.
    /// </summary>
    public bool m_Is_Moving_Auto_Drop_Object;
    /// <summary>
    /// Where the fall began, taken before the body is added. End_Drop hands it to the bounce, which
    /// needs the height of the fall after the object has already come down.
    /// </summary>
    public Vector3 m_Pos_Start_Drop;
    /// <summary>
    /// Kept from Set_Drop until End_Drop, where it decides whether landing on a door passes the
    /// object on to what the door belongs to.
    /// </summary>
    public bool m_Is_Dropping_From_Door;
    /// <summary>
    /// Run once by End_Drop_Clothes, which empties the field first.
    /// </summary>
    public Action m_Action_Drop_Clothes_Done;

    // ----- per frame ----------------------------------------------------------------------------------------

    public override void Loop_Late_Update()
    {
        // While this flag is set, neither the picture nor a clothes fall is handled.
        if (m_Dont_Update_Posititon_When_Start) return;
        var clothes = m_Clothes_Controller;
        // Falling clothes have no collider step to report their landing, so the height is compared
        // here every frame. The early return also keeps the picture following and the depth change
        // below from running during that fall.
        if (clothes != null && clothes.Get_Is_Dropping())
        {
            // The fall ends on the first frame the anchor is strictly below the controller's
            // height, so it may stop slightly under it.
            if (Get_Pos_Y_Anchor() < clothes.Get_Pos_Y_Dropping()) End_Drop_Clothes();
            return;
        }
        Follow_Picture();
        // A falling body is drawn above what it passes.
        if (m_Rb != null) Set_Order_In_Layer(SortingLayers.Default2, Get_Order_In_Layer(false) + 1);
    }

    // ----- busy lock ----------------------------------------------------------------------------------------------

    public void Set_Is_Lock_Drag(bool is_Lock_Drag)
    {
        // The old timer is killed before a new one starts, so locking again restarts the full
        // second. With a lock at 0 s and another at 0.8 s, the forced release comes at 1.8 s, not
        // at 1 s.
        m_Is_Lock_Drag = is_Lock_Drag;
        m_Tween_Force_Reset_Lock_Drag?.Kill();
        m_Tween_Force_Reset_Lock_Drag = null;
        if (!is_Lock_Drag || Host == null) return;
        // Unscaled time lets the release arrive even when the game's time scale is slowed or
        // stopped.
        m_Tween_Force_Reset_Lock_Drag = Host.Tweens.DelayedCall(Lock_Release_Seconds, () => m_Is_Lock_Drag = false, unscaled: true)
            .SetTarget(Node);
    }

    public void Force_Reset_Lock_Drag()
    {
        m_Tween_Force_Reset_Lock_Drag?.Kill();
        m_Tween_Force_Reset_Lock_Drag = null;
        m_Is_Lock_Drag = false;
    }

    public bool Get_Is_Lock_Drag() => m_Is_Lock_Drag;

    public void Set_Is_Do_Gravity(bool is_Active) => m_Is_Do_Gravity = is_Active;

    // ----- hop to a place ---------------------------------------------------------------------------------------------

    public void Move_And_Save_Data(Vector3 pos_Target) => Move_And_Save_Data(null, pos_Target);

    /// <summary>
    /// A short hop onto a place of the new parent (a seat, a shelf place), then the record is saved. A
    /// character lands its sit point there and plays <paramref name="type_Anim_Character"/>.
    /// </summary>
    public void Move_And_Save_Data(Type_Anim_Character? type_Anim_Character, Vector3 pos_Target)
    {
        // The target names where the sit point or hold point should land, but the tweens move the
        // anchor, so the offset between the two is subtracted first. With a target Y of 3 and a
        // sit point 0.5 above the anchor, the anchor goes to 2.5. The sit point counts only when a
        // pose was given; otherwise m_Pos_Hold_Top is used if there is one.
        Set_Is_Lock_Drag(true);
        m_Is_Do_Gravity = true;
        var anchor = Get_Anchor();
        var character = Get_Tile_Character();
        if (type_Anim_Character.HasValue && character != null) pos_Target -= character.Get_Pos_Sit() - anchor.Position;
        else if (m_Pos_Hold_Top != null) pos_Target -= m_Pos_Hold_Top.Position - anchor.Position;

        // The hop's arc: 0.2 above the final height, then down to it. For a final Y of 2.5 the
        // anchor peaks at 2.7 after 0.25 s and is back at 2.5 after 0.5 s.
        var up = anchor.MoveY(pos_Target.Y + 0.2f, 0.25f).SetEase(Ease.OutQuad);
        var down = anchor.MoveY(pos_Target.Y, 0.25f).SetEase(Ease.InQuad);
        Host.Tweens.Sequence().Append(up).Append(down).SetTarget(anchor);
        // X runs beside the Y sequence for the same 0.5 s, and its completion stands for the end
        // of the whole hop. Change one duration and the other must follow, or the save happens in
        // mid-air.
        anchor.MoveX(pos_Target.X, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            try
            {
                Set_Is_Do_Gravity(false);
                // Read on arrival rather than at the start, so the steps below work with the
                // parent the object has by then.
                var parent = Get_Obj_Parent();
                // A parent that cooks by itself gets its default move count worked out again for
                // this object's type.
                parent?.GetComponent<IAuto_Cook_Controller>()?.Set_Count_Default_Move(parent.Get_Count_Default_Move(Get_Curr_Type_Object(), false));
                if (character != null)
                {
                    character.Play_Anim(type_Anim_Character ?? Type_Anim_Character.Idle);
                    character.Set_Is_Dragging(false);
                }
                // Only a posed landing moves the picture under the parent's sorting group. The
                // group is checked first because the next line asks the parent for its transform.
                if (type_Anim_Character.HasValue && parent != null)
                {
                    parent.Check_Need_Has_Sorting_Group();
                    Set_Parent_Sprite(parent.Get_Transform_Sorting_Group(), false);
                }
                // Saved last, after pose and picture parent are set.
                Save_Data();
            }
            catch (Exception e)
            {
                Log.Error($"======> Move_And_Save_Data on {anchor.Name}: {e.Message}");
            }
            finally
            {
                // Runs after an error too, and cancels the 1 s timer along with the lock.
                Set_Is_Lock_Drag(false);
            }
        });
    }

    // ----- glide back into the room ------------------------------------------------------------------------------------

    /// <summary>Glides the anchor to <paramref name="pos_Auto_Move"/> at 10 units/s, then the controller saves the move and the object settles.</summary>
    public void Auto_Move_Object(Vector3 pos_Auto_Move, Base_Object m_Tmp_Target_Drop_Auto_Move, Base_Object m_Tmp_Parent_Start_Move)
    {
        // Speed is constant, so the time follows from the distance in X and Y alone: 5 units take
        // 0.5 s. Z is left out of the distance although the tween moves to the full target
        // position.
        m_Is_Do_Gravity = true;
        Set_Is_Lock_Drag(true);
        var anchor = Get_Anchor();
        var from = anchor.Position;
        float distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(pos_Auto_Move.X, pos_Auto_Move.Y));
        anchor.MoveTo(pos_Auto_Move, distance / 10f).SetEase(Ease.Linear).OnComplete(() =>
        {
            try
            {
                Set_Is_Do_Gravity(false);
                Get_Tile_Character()?.Play_Anim(Type_Anim_Character.Put_Down);
                // The target can be destroyed while the object glides, so it is checked on
                // arrival, with the room's floor as the fallback.
                var drop = IsAlive(m_Tmp_Target_Drop_Auto_Move) ? m_Tmp_Target_Drop_Auto_Move : Data_Manager.Instance?.Get_Floor_Of_Room();
                // Let go outside the room, it still has the layer it was carried on: it takes its new
                // parent's before the save, or it comes back drawn above the whole room at the next start.
                if (IsAlive(drop)) Set_Order_In_Layer(drop.Get_Sorting_Layer_Name(), drop.Get_Order_In_Layer(false) + 1);
                Room_Object_Registry.Save_Data_Move(this, m_Tmp_Parent_Start_Move, drop, false);
                // Raises m_Is_Do_Gravity again for the settling bounce. It comes after the save
                // because it takes its depth from the current parent.
                Do_Gravity();
            }
            catch (Exception e)
            {
                Log.Error($"======> Auto_Move_Object on {anchor.Name}: {e.Message}");
            }
            finally
            {
                Set_Is_Lock_Drag(false);
            }
        });
    }

    // ----- falls --------------------------------------------------------------------------------------------------------

    /// <summary>Lets the released object fall under gravity until its drag collider meets the target's landing zone.</summary>
    public void Set_Drop(int id_Target_Move, bool drop_From_Door)
    {
        // Start position and door flag are stored here because End_Drop runs later and receives
        // only the new parent.
        Log.Info($"======> Set Drop : id_Target_Move = {id_Target_Move} | drop_From_Door = {drop_From_Door}");
        Set_Is_Lock_Drag(true);
        m_Is_Dropping_From_Door = drop_From_Door;
        m_Pos_Start_Drop = Get_Anchor().Position;
        Get_Tile_Character()?.Set_Is_Dragging(false);
        if (m_Collider_Object_Can_Move == null)
        {
            // Nothing would ever notice the landing: the object is set down on its target at once.
            End_Drop(Room_Object_Registry.Instance?.Get_Base_Object_By_Id(id_Target_Move));
            return;
        }
        // The body makes the object fall; the collider is then told which target id to look for
        // and that this is a normal drop.
        New_Body();
        m_Collider_Object_Can_Move.Set_Is_Dropping(Type_Drop_Object.Normal, id_Target_Move, true);
    }

    /// <summary>The fall reached <paramref name="new_Parent"/>: the object lands there, is saved, and hops.</summary>
    public void End_Drop(Base_Object new_Parent)
    {
        // The order matters: the body goes first so physics stops moving the object, then parent
        // and depth are settled and saved, and the bounce starts last from the final anchor
        // position. If the new parent is null or destroyed, the parent change and its saves are
        // skipped, but the drop is still marked done and the pose or bounce still plays.
        Log.Info($"======> Set End_Drop : new_Parent = {new_Parent?.Get_Anchor()?.Name}");
        try
        {
            Remove_Body();
            var key = Get_Model_Key_Object();
            // An object dropped from a door onto a door belongs to the object behind it, so that
            // one becomes the new parent for all the steps below.
            if (m_Is_Dropping_From_Door && new_Parent?.m_Door_Controller is IDoor_Controller door)
            {
                var behind = Room_Object_Registry.Find(door.Get_Parent_Door());
                if (behind != null)
                {
                    behind.Add_Children(key);
                    behind.Save_Data();
                    new_Parent = behind;
                }
            }
            if (IsAlive(new_Parent))
            {
                // Both parents and the object are saved as one batch, so the save cannot hold the
                // object in neither list or in both.
                using (Utils.Begin_Save_Batch())
                {
                    // Must be read before Set_Model_Parent below changes the link. When the object
                    // lands on the parent it already had, nothing is removed and that parent is
                    // saved once.
                    var old = Get_Obj_Parent();
                    if (old != null && old != new_Parent) old.Remove_Children(key);
                    new_Parent.Add_Children(key);
                    Get_Anchor().SetParent(new_Parent.m_Holder_Children, true);
                    new_Parent.Check_Need_Has_Sorting_Group();
                    Set_Model_Parent(new_Parent.Get_Model_Key_Object(), new_Parent.Get_Transform_Sorting_Group());
                    Set_Order_In_Layer(new_Parent.Get_Sorting_Layer_Name(), new_Parent.Get_Order_In_Layer(false) + 1);
                    if (old != null && old != new_Parent) old.Save_Data();
                    new_Parent.Save_Data();
                    Save_Data();
                }
            }
            Room_Object_Registry.Set_Drop_Done(Node.InstanceId);

            // A character takes a pose and its parent's depth instead of bouncing. A ball brings
            // its own bounce count, first-bounce percentage and sound; anything else bounces
            // twice, with 5 percent and no sound.
            var character = Get_Tile_Character();
            var anchorPos = Get_Anchor().Position;
            if (character != null)
            {
                character.Play_Anim(Type_Anim_Character.Put_Down);
                var parent = Get_Obj_Parent();
                if (parent != null) Set_Order_In_Layer(parent.Get_Sorting_Layer_Name(), parent.Get_Order_In_Layer(false) + 1);
            }
            else if (GetComponent<IBall_Controller>() is IBall_Controller ball)
            {
                Apply_Do_Gravity(m_Pos_Start_Drop, anchorPos, ball.Get_Number_Bounce(), true, ball.Get_Percent_First(), ball.Get_Sound());
            }
            else
            {
                Apply_Do_Gravity(m_Pos_Start_Drop, anchorPos, 2, true, 5, "");
            }
        }
        catch (Exception e)
        {
            Log.Error($"======> End_Drop on {Get_Anchor()?.Name}: {e.Message}");
        }
        finally
        {
            // Releases the lock while the bounce is still to play. Save_Where_It_Came_To_Rest
            // skips locked objects, so holding the lock until the bounce ends would lose the
            // resting place.
            Set_Is_Lock_Drag(false);
        }
    }

    /// <summary>
    /// Like Set_Drop, but the landing goes to End_Drop_Auto, which is given no parent and has the
    /// registry detect one. The flag must be set before the call without a collider below, or
    /// End_Drop_Auto would return at once.
    /// </summary>
    public void Set_Auto_Drop_Object(int id_Drop)
    {
        Set_Is_Lock_Drag(true);
        Log.Info($"======> Set Set_Auto_Drop_Object : id_Target_Move = {id_Drop}");
        m_Is_Moving_Auto_Drop_Object = true;
        m_Pos_Start_Drop = Get_Anchor().Position;
        Get_Tile_Character()?.Set_Is_Dragging(false);
        if (m_Collider_Object_Can_Move == null)
        {
            End_Drop_Auto();
            return;
        }
        New_Body();
        m_Collider_Object_Can_Move.Set_Is_Dropping(Type_Drop_Object.Auto_Drop, id_Drop, true);
    }

    public void End_Drop_Auto()
    {
        try
        {
            // A repeated call stops here, yet the finally block still runs and releases the lock.
            if (!m_Is_Moving_Auto_Drop_Object) return;
            m_Is_Moving_Auto_Drop_Object = false;
            Remove_Body();
            // Detection comes before the depth step, which reads the object's parent.
            Room_Object_Registry.Update_Detect_Target_Drop_Not_Include_Character(this);
            var character = Get_Tile_Character();
            if (character != null)
            {
                character.Play_Anim(Type_Anim_Character.Put_Down);
                var parent = Get_Obj_Parent();
                if (parent != null) Set_Order_In_Layer(parent.Get_Sorting_Layer_Name(), parent.Get_Order_In_Layer(false) + 1);
            }
        }
        catch (Exception e)
        {
            Log.Error($"======> End_Drop_Auto on {Get_Anchor()?.Name}: {e.Message}");
        }
        finally
        {
            Set_Is_Lock_Drag(false);
        }
    }

    /// <summary>
    /// Adds a body but tells no collider: Loop_Late_Update watches the height and calls
    /// End_Drop_Clothes.
    /// </summary>
    public void Set_Drop_Clothes(Action action_Drop_Clothes_Done)
    {
        Set_Is_Lock_Drag(true);
        Log.Info("=====> Set_Drop_Clothes");
        m_Action_Drop_Clothes_Done = action_Drop_Clothes_Done;
        New_Body();
    }

    public void End_Drop_Clothes()
    {
        try
        {
            Remove_Body();
            // The callback is taken out of the field before it runs, so a second call finds
            // nothing to invoke, and a callback that stores a new one does not have it wiped.
            var done = m_Action_Drop_Clothes_Done;
            m_Action_Drop_Clothes_Done = null;
            done?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"======> End_Drop_Clothes on {Get_Anchor()?.Name}: {e.Message}");
        }
        finally
        {
            Set_Is_Lock_Drag(false);
        }
    }

    /// <summary>
    /// Removes a leftover body first, so a fall started during another never leaves two bodies on
    /// the anchor.
    /// </summary>
    private void New_Body()
    {
        Remove_Body();
        m_Rb = Get_Anchor().AddComponent<Rigidbody2D>();
        m_Rb.GravityScale = m_Gravity_Scale;
    }

    /// <summary>
    /// Does nothing when there is no body, so it can be called at the start of any landing.
    /// </summary>
    private void Remove_Body()
    {
        if (m_Rb == null) return;
        // Disabled at once so the remaining physics steps of this frame no longer move it.
        m_Rb.IsKinematic = true;
        m_Rb.Velocity = Vector2.Zero;
        m_Rb.Enabled = false;
        m_Rb.DestroySelf();
        // Other methods read a null m_Rb as "not falling", so it is cleared here rather than when
        // the component is actually gone.
        m_Rb = null;
    }

    // ----- bounces ------------------------------------------------------------------------------------------------------

    public void Apply_Do_Gravity(Vector3 pos_Start, Vector3 pos_End, int number_Bounce, bool m_Is_First, float percent_First, string sound_Name)
    {
        // The flag stays up for the whole bounce and is cleared just before the resting place is
        // checked.
        m_Is_Do_Gravity = true;
        MyExtensions.Do_Gravity(Get_Anchor(), pos_Start, pos_End, number_Bounce, m_Is_First, () =>
        {
            m_Is_Do_Gravity = false;
            Save_Where_It_Came_To_Rest();
        }, percent_First, sound_Name);
    }

    /// <summary>
    /// A hop ends forward of where the landing saved the object (by half the travel of its fall, which
    /// includes any move of what it fell onto): the place it comes to rest is the one to keep.
    /// </summary>
    private void Save_Where_It_Came_To_Rest()
    {
        // Skips objects without a loaded record, and those that another motion has locked or a new
        // fall has taken over since the bounce began, as their position is not final.
        if (!Is_Loaded || m_Model_Key_Object == null || m_Is_Lock_Drag || m_Rb != null) return;
        // Picked up again mid-hop: the carry saves it wherever it is let go.
        if (Base_Drag_And_Drop.Instance?.Get_Target_Start_Move() == this) return;
        // The stored position is compared with the local one, in the parent's space. Only X and Y
        // count, and an unchanged place costs no save.
        var at = Get_Anchor().LocalPosition;
        var stored = DataSaved_Object.Get_Object_Position(m_Model_Key_Object);
        if (stored.X != at.X || stored.Y != at.Y) Save_Data();
    }

    /// <summary>A small settle where the object stands, then it takes its parent's depth.</summary>
    public void Do_Gravity()
    {
        // The bounce starts 0.5 above the object and ends where it stands: at Y 2 it drops from
        // 2.5 back to 2.
        var at = Get_Anchor().Position;
        Apply_Do_Gravity(at + new Vector3(0, 0.5f, 0), at, 2, true, 5, "");
        var parent = Get_Obj_Parent();
        if (parent != null) Set_Order_In_Layer(parent.Get_Sorting_Layer_Name(), parent.Get_Order_In_Layer(false) + 1);
    }

    // ----- tilt ---------------------------------------------------------------------------------------------------------------

    public void Play_Anim_Rotation(float angle, float speed, Action action_Done)
    {
        // The old tween is killed before the angle is read, so a new tilt carries on from wherever
        // the last one stopped. Time is the angle left divided by speed: 0 to 30 at 50 takes 0.6
        // s, and going back from 12 to 0 takes 0.24 s. A speed of zero or less counts as 1, which
        // avoids dividing by zero.
        m_Is_Playing_Rotation = true;
        m_Tween_Roatation?.Kill();
        float current = Node.LocalRotation;
        float duration = MathF.Abs(angle - current) / (speed <= 0 ? 1f : speed);
        m_Tween_Roatation = Host.Tweens.To(() => Node.LocalRotation, v => Node.LocalEulerAngles = new Vector3(0, 0, v), angle, duration)
            .SetTarget(Node)
            .OnComplete(() =>
            {
                m_Is_Playing_Rotation = false;
                action_Done?.Invoke();
            });
    }

    /// <summary>The controller picked the object up.</summary>
    public void Start_Moving()
    {
        // The first pick-up turns a temporary object into an ordinary one. Clearing the flag first
        // means the plant controller is told only once.
        if (m_Is_Tmp_Object)
        {
            m_Is_Tmp_Object = false;
            m_Tmp_Plant_Tree_Controller?.On_Move_Tree_Done();
        }
        if (Is_Tilting_Tool()) Play_Anim_Rotation(30f, 50f, null);
    }

    /// <summary>The controller let the object go.</summary>
    public void On_Mouse_Up()
    {
        if (Is_Tilting_Tool()) Play_Anim_Rotation(0f, 50f, null);
        m_Door_Controller?.On_Released_On_Rail();
        Get_Tile_Character()?.Save_Data_Skin_In_House();
    }

    // The seed bag and the sprinkler lean over while carried, as if pouring.
    private bool Is_Tilting_Tool() => Get_Curr_Type_Object() is Type_Object.Room_Normal_F1_Seed_Bag or Type_Object.Room_Normal_F1_GD9_Sprinkler;

    public void Reset_Angle_To_Default() => Get_Anchor().LocalRotation = 0f;

    // ----- eaten ----------------------------------------------------------------------------------------------------------------

    public void Set_Is_Eated(Vector3 pos_Move)
    {
        // The picture's node can hang under another parent, so it is shrunk and destroyed on its
        // own; destroying the anchor alone could leave it behind.
        m_Is_Do_Gravity = true;
        Node.MoveTo(pos_Move, 0.25f).SetEase(Ease.Linear);
        m_Sprite?.Node.ScaleTo(0f, 0.25f).SetEase(Ease.Linear);
        Node.ScaleTo(0f, 0.25f).SetEase(Ease.Linear).OnComplete(() =>
        {
            m_Sprite?.Node.Destroy();
            Get_Anchor().Destroy();
        });
    }

    // ----- recycle bin --------------------------------------------------------------------------------------------------------

    public void Move_Into_Recycle_Bin()
    {
        // The save is settled first and the animation follows, so quitting during the flight does
        // not undo the move.
        var bin = m_Recycle_Bin_Move_To;
        if (bin == null) return;
        Set_Is_Lock_Drag(true);
        m_Is_Do_Gravity = true;

        // The old parent lets go and the bin takes it in one commit: a kill in between would leave the
        // object listed by nobody, gone at the next start.
        using (Utils.Begin_Save_Batch())
        {
            var parent = Get_Obj_Parent();
            // An object already listed under the bin stays in that list.
            if (parent != null && parent != bin.Get_Base_Object())
            {
                parent.Remove_Children(m_Model_Key_Object);
                parent.Save_Data();
            }
            if (m_Is_Forever_Destroy)
            {
                // The record is deleted instead of being handed to the bin, though the flight into
                // it still plays.
                DataSaved_Object.Remove_Key(m_Model_Key_Object);
                m_Is_Gone_For_Good = true;
            }
            else bin.Add_Object_To_Recycle_Bin(this);
        }

        var anchor = Get_Anchor();
        var target = bin.Get_Pos_Move_Object();
        // X, the two halves of Y and the shrinking all last 0.5 s together, so the object is
        // hidden just as it arrives.
        anchor.MoveX(target.X, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Set_Is_Do_Gravity(false);
            Set_Is_Lock_Drag(false);
        });
        var up = anchor.MoveY(target.Y + 2f, 0.25f).SetEase(Ease.Linear);
        var down = anchor.MoveY(target.Y, 0.25f).SetEase(Ease.Linear);
        Host.Tweens.Sequence().Append(up).Append(down).SetTarget(anchor);

        var (anchorScale, pictureScale) = Get_Scale_Into_Bin(bin.Get_Base_Object()?.Get_Width() ?? 0f);
        Set_Anim_Hide_Object(anchorScale, pictureScale);

        Get_Clothes_Controller()?.Start_Move_Into_Recycle_Bin();
        Object_Sound.Play("Trash");
    }

    /// <summary>Scales that make the object fit the bin's opening (never larger than it is).</summary>
    public (float Anchor, float Picture) Get_Scale_Into_Bin(float bin_Width)
    {
        // The opening is the bin's width less 0.1, and the scale shrinks in proportion. With a bin
        // of 1.1, an object 2 wide at scale 1 gets 1.0 * 1 / 2 = 0.5; one 0.5 wide would get 2 and
        // is held at 1. An object without width keeps its scales, which avoids dividing by zero.
        float w = Get_Width();
        float b = bin_Width - 0.1f;
        float anchorX = Get_Anchor().LocalScale.X;
        float pictureX = m_Sprite != null ? m_Sprite.Node.LocalScale.X : 1f;
        if (w <= 0f) return (anchorX, pictureX);
        return (MathF.Min(b * anchorX / w, anchorX), MathF.Min(b * pictureX / w, pictureX));
    }

    public void Set_Anim_Hide_Object(float target_Scale_Parent, float target_Scale_Sprite)
    {
        // Children's pictures are hung under their own nodes so that they shrink and vanish with
        // the anchor. Move_Out_Recycle_Bin hangs them back under Holder_Sprite.
        foreach (var child in Get_Children_Objects()) child.Set_Parent_Sprite(child.Node, true);
        Get_Anchor().ScaleTo(target_Scale_Parent, 0.5f).SetEase(Ease.Linear).OnComplete(() => Set_Active_Object(false));
        m_Sprite?.Node.ScaleTo(target_Scale_Sprite, 0.5f).SetEase(Ease.Linear);
    }

    /// <summary>
    /// For objects that come out without being scaled back up.
    /// </summary>
    public void Move_Out_Recycle_Bin(Vector3 pos_Start, Vector3 pos_End, float max_Y) =>
        Move_Out_Recycle_Bin(null, pos_Start, pos_End, max_Y, false);

    public void Move_Out_Recycle_Bin(Base_Object new_Parent, Vector3 pos_Start, Vector3 pos_End, float max_Y, bool is_Using_Scale)
    {
        Set_Is_Lock_Drag(true);
        m_Is_Do_Gravity = true;
        m_Is_In_Recycle_Bin = false;
        // Undoes the deactivation at the end of Set_Anim_Hide_Object, before any tween starts.
        Set_Active_Object(true);

        var random = Host.Random;
        // Scatters the landing by up to 1 to either side and up to 0.25 downward, so objects sent
        // to the same spot do not all land on one point.
        pos_End.X += random.Range(-1f, 1f);
        pos_End.Y += random.Range(-0.25f, 0f);

        var anchor = Get_Anchor();
        anchor.Position = pos_Start;
        anchor.MoveX(pos_End.X, 0.5f).SetEase(Ease.Linear);
        // The peak is measured from the start, not the end: from Y 1 with max_Y 2 the object rises
        // to 3, then drops to the scattered end height.
        var up = anchor.MoveY(pos_Start.Y + max_Y, 0.25f).SetEase(Ease.Linear);
        var down = anchor.MoveY(pos_End.Y, 0.25f).SetEase(Ease.Linear);
        Host.Tweens.Sequence().Append(up).Append(down).SetTarget(anchor);
        // The delay equals the length of the flight, because the registry detects what the object
        // landed on from where it is at that moment.
        Host.Tweens.DelayedCall(0.5f, () =>
        {
            try
            {
                Room_Object_Registry.Update_Detect_Target_Drop_Not_Include_Character(this);
                foreach (var child in Get_Children_Objects()) child.Set_Parent_Sprite(Holder_Sprite.Get_Node(), true);
                Set_Is_Do_Gravity(false);
            }
            catch (Exception e)
            {
                Log.Error($"======> Move_Out_Recycle_Bin on {anchor.Name}: {e.Message}");
            }
            finally
            {
                Set_Is_Lock_Drag(false);
            }
        }).SetTarget(anchor);
        if (is_Using_Scale) Set_Anim_Show_Object(m_Default_Scale_Parent);
    }

    public void Set_Anim_Show_Object(Vector3 target_Scale)
    {
        Get_Anchor().ScaleTo(target_Scale, 0.5f).SetEase(Ease.Linear);
        var clothes = Get_Clothes_Controller();
        // Clothes keep a default picture scale of their own; any other picture grows to the same
        // scale as the anchor.
        m_Sprite?.Node.ScaleTo(clothes != null ? clothes.Get_Scale_Default() : target_Scale, 0.5f).SetEase(Ease.Linear);
    }

    public void Set_Active_Object(bool is_Active)
    {
        // Both are switched, since a picture hung outside the anchor would otherwise stay visible.
        Get_Anchor().SetActive(is_Active);
        m_Sprite?.Node.SetActive(is_Active);
    }
}

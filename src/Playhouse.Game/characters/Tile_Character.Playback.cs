using Playhouse.Engine.Rig;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Characters;

// The character's poses. Every request is recorded (current and previous); emotions only change the
// face; body animations play on the rig's one track. Lasting poses (idle, sit, lie) are stored so the
// character is found in them again; "put-down" returns to idle through its closing event, "idle-to-sit"
// and "idle-to-lie" continue into their pose unless the character was picked up meanwhile, and "eat"
// swallows what the left hand holds at its "slap" event.
public partial class Tile_Character
{
    public const float Delay_Fade_Anim_Seconds = 0.21f;

    public Type_Anim_Character m_Curr_Type_Anim_Character = Type_Anim_Character.None;
    public Type_Anim_Character m_Prev_Type_Anim_Character = Type_Anim_Character.None;
    /// <summary>An emotion face shows: idle, sit, put-down and eating leave the face alone.</summary>
    public bool m_Is_Has_Anim_Emotion;
    public Tween m_Tween_Delay_Fade_Anim;
    public string m_Event_Name = "";
    /// <summary>The food in the left hand, set when it reaches the hand.</summary>
    public ICharacter_Food m_Food_Controller;
    /// <summary>The drink in the left hand, set when it reaches the hand.</summary>
    public ICharacter_Drink m_Fill_Water;

    private Action<TrackEntry, RigEvent> m_On_User_Event;

    private Anim_Character_Controller Controller => m_Anim_Character_Controller;

    public void Play_Anim(Type_Anim_Character type_Anim_Character) => Play_Anim_Character(type_Anim_Character);

    public void Play_Anim_Character(Type_Anim_Character type_Anim_Character)
    {
        Log.Info("=====> Play_Anim_Character : type_Anim_Character = " + type_Anim_Character);
        m_Prev_Type_Anim_Character = m_Curr_Type_Anim_Character;
        m_Curr_Type_Anim_Character = type_Anim_Character;
        var c = Controller;

        if (type_Anim_Character >= Type_Anim_Character.Happy && type_Anim_Character <= Type_Anim_Character.Biglaugh)
        {
            m_Is_Has_Anim_Emotion = true;
            c?.Play_Anim_Emotion(type_Anim_Character);
            return;
        }

        switch (type_Anim_Character)
        {
            case Type_Anim_Character.Idle:
                Play(Type_Anim_Character.Idle, loop: true);
                if (!m_Is_Has_Anim_Emotion) Show_Own_Mouth();
                Store_Pose(Type_Anim_Character.Idle);
                Set_Active_Drag_Lie(false);
                Update_Pos_Z();
                break;
            case Type_Anim_Character.Hold:
                Store_Pose(Type_Anim_Character.Idle);
                Set_Active_Drag_Lie(false);
                if (m_Prev_Type_Anim_Character is Type_Anim_Character.Idle_To_Lie or Type_Anim_Character.Lie)
                {
                    // Picked up from bed: the sleepy face goes with the lying.
                    m_Is_Has_Anim_Emotion = false;
                    Show_Held_Face();
                }
                else if (!m_Is_Has_Anim_Emotion) Show_Held_Face();
                Play(Type_Anim_Character.Hold, loop: true);
                break;
            case Type_Anim_Character.Put_Down:
                // Nothing is chained to its end: the animation closes with the "turnon_mouth" event.
                Play(Type_Anim_Character.Put_Down, loop: false);
                break;
            case Type_Anim_Character.Idle_To_Sit:
                Play(Type_Anim_Character.Idle_To_Sit, loop: false, Anim_Idle_To_Sit_Done);
                Set_Active_Drag_Lie(false);
                break;
            case Type_Anim_Character.Sit:
                Play(Type_Anim_Character.Sit, loop: true);
                Store_Pose(Type_Anim_Character.Sit);
                if (!m_Is_Has_Anim_Emotion) Show_Own_Mouth();
                Set_Active_Drag_Lie(false);
                break;
            case Type_Anim_Character.Idle_To_Lie:
                c?.Reset_Cheek();
                Play(Type_Anim_Character.Idle_To_Lie, loop: false, Anim_Idle_To_Lie_Done);
                break;
            case Type_Anim_Character.Lie:
                Play(Type_Anim_Character.Lie, loop: true);
                Store_Pose(Type_Anim_Character.Lie);
                Set_Active_Drag_Lie(true);
                if (!m_Is_Has_Anim_Emotion)
                {
                    c?.Change_Mouth(Type_Mouth.MO4);
                    c?.Change_Eye(Type_Eye.EY15);
                }
                c?.Reset_Cheek();
                break;
            case Type_Anim_Character.Eat:
                Play(Type_Anim_Character.Eat, loop: false, Anim_Eat_Done);
                break;
        }
    }

    // ----- completions ---------------------------------------------------------------------------------------

    public void Anim_Put_Down_Done()
    {
        Play_Anim_Character(Type_Anim_Character.Idle);
        if (!m_Is_Has_Anim_Emotion) Show_Own_Mouth();
    }

    public void Anim_Idle_To_Sit_Done() => Settle_Into(Type_Anim_Character.Sit);

    public void Anim_Idle_To_Lie_Done() => Settle_Into(Type_Anim_Character.Lie);

    public void Anim_Eat_Done()
    {
        Play_Anim_Character(Type_Anim_Character.Idle);
        if (m_Is_Has_Anim_Emotion) return;
        Controller?.Reset_Eye();
        Controller?.Reset_Mouth();
        Controller?.Force_Update_Skin(false);
    }

    /// <summary>The end of sitting or lying down: into the pose, unless the character was picked up meanwhile.</summary>
    private void Settle_Into(Type_Anim_Character pose)
    {
        if (m_Curr_Type_Anim_Character == Type_Anim_Character.Hold) return;
        Play_Anim_Character(pose);
        if (m_Is_Has_Anim_Emotion) return;
        m_Tween_Delay_Fade_Anim?.Kill();
        m_Tween_Delay_Fade_Anim = Host.Tweens.DelayedCall(Delay_Fade_Anim_Seconds, () =>
        {
            if (IsAlive(this)) Controller?.Force_Update_Skin(false);
        });
    }

    // ----- events ----------------------------------------------------------------------------------------------

    /// <summary>Listens to the rig's events exactly once, however often the character becomes active.</summary>
    public void Register_Attack_Anim()
    {
        if (m_Skeleton == null) return;
        m_On_User_Event ??= OnUserDefinedEvent;
        m_Skeleton.Event -= m_On_User_Event;
        m_Skeleton.Event += m_On_User_Event;
    }

    public void OnUserDefinedEvent(TrackEntry trackEntry, RigEvent e)
    {
        if (e == null) return;
        m_Event_Name = e.Name;
        var c = Controller;
        switch (e.Name)
        {
            case "turnoff-alleyes":
                return;
            case "turnon_mouth":
                Anim_Put_Down_Done();
                return;
        }
        if (m_Curr_Type_Anim_Character == Type_Anim_Character.Eat)
        {
            switch (e.Name)
            {
                // The chewing mouth: MO4 is the one that reads as chewing at room size.
                case "turnon_MO8": c?.Change_Mouth(Type_Mouth.MO4); break;
                case "turnon_MO12": c?.Change_Mouth(Type_Mouth.MO12); c?.Change_Eye(Type_Eye.EY20); break;
                case "turnon_MO22": c?.Change_Mouth(Type_Mouth.MO22); break;
                case "slap": Swallow(); break;
            }
            return;
        }
        if (e.Name == "turnon_MO4" && m_Curr_Type_Anim_Character == Type_Anim_Character.Idle_To_Lie)
        {
            c?.Change_Mouth(Type_Mouth.MO4);
            c?.Change_Eye(Type_Eye.EY15);
        }
    }

    /// <summary>The moment of the bite: eyes shut, the hand's stored content cleared, the food or drink gone.</summary>
    private void Swallow()
    {
        Log.Info("=====> Slap");
        Controller?.Change_Eye(Type_Eye.Hide);
        DataSaved_Skin_Character.Set_Null_Object_In_Hand(m_Type_Character, Get_Type_Skin_Player(), Type_Hand.Left);
        if (m_Food_Controller != null)
        {
            var food = m_Food_Controller;
            m_Food_Controller = null;
            food.Set_Is_Eated(Get_Pos_Mouth());
        }
        else if (m_Fill_Water != null)
        {
            var drink = m_Fill_Water;
            m_Fill_Water = null;
            drink.Set_Is_Drinked();
        }
    }

    // ----- helpers -------------------------------------------------------------------------------------------------

    private void Play(Type_Anim_Character type, bool loop, Action on_Complete = null)
    {
        var entry = m_Skeleton?.SetAnimation(Utils.Get_Name_Anim_Character(type), loop);
        if (entry != null && on_Complete != null) entry.Complete += _ => on_Complete();
    }

    private void Show_Own_Mouth()
    {
        Controller?.Reset_Mouth();
        Controller?.Force_Update_Skin(false);
    }

    /// <summary>A character in the hand: a little open mouth, its own eyes and cheeks.</summary>
    private void Show_Held_Face()
    {
        var c = Controller;
        if (c == null) return;
        c.Change_Mouth(Type_Mouth.MO4);
        c.Reset_Eye();
        c.Reset_Cheek();
        c.Force_Update_Skin(false);
    }

    /// <summary>Stores a lasting pose; the pose a character loads in is already stored, and is not written again.</summary>
    private void Store_Pose(Type_Anim_Character pose)
    {
        if (m_Model_Key_Object == null || DataSaved_Object.Get_Object_Type_Anim_Character(m_Model_Key_Object) == pose) return;
        DataSaved_Object.Set_Object_Type_Anim_Character(m_Model_Key_Object, pose);
    }
}

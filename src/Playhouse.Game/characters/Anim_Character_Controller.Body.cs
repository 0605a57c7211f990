using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Characters;

// Body size. A room rig shows the size by the scale of its inner body node (its parent, the character's
// root, already carries the room's own scale of the character); a rig on a screen canvas uses canvas
// units, and a character sitting in the tray is drawn at the tray's own size.
public partial class Anim_Character_Controller
{
    private const float Anim_Scale = 1.5f;

    public void Apply_Change_Body(bool is_Has_Anim, bool is_From_UI)
    {
        if (m_Model_Data_Character == null) return;
        var body = m_Model_Data_Character.m_Type_Body;
        var (s, shadow) = body switch
        {
            Type_Body.Small => (m_Scale_Body_Small, 1.0f),
            Type_Body.High => (m_Scale_Body_Huge, 1.4f),
            // Medium, and a damaged stored body, which reads as the usual size.
            _ => (m_Scale_Body_Medium, 1.2f),
        };
        Update_Scale_Body(body, s, shadow, is_Has_Anim, is_From_UI);
    }

    private void Update_Scale_Body(Type_Body body, float s, float shadow, bool is_Has_Anim, bool is_From_UI)
    {
        var target = m_Obj_Scale ?? Node;
        if (target == null) return;
        if (m_Is_From_UI)
        {
            Set_Uniform(target, Get_Scale_Body_In_UI_Character(body));
            return;
        }
        if (m_Is_Set_Data_From_UI)
        {
            Set_Uniform(target, 1f);
            return;
        }
        if (is_Has_Anim)
        {
            m_Tween_Scale?.Kill();
            m_Tween_Scale = target.ScaleTo(Anim_Scale * s, m_Time_Anim_Body).SetEase(m_Type_Anim_Body);
            m_Obj_Shadow?.ScaleTo(shadow, m_Time_Anim_Body).SetEase(m_Type_Anim_Body);
            return;
        }
        if (is_From_UI)
        {
            Set_Uniform(target, Anim_Scale * s);
            if (m_Obj_Shadow != null) Set_Uniform(m_Obj_Shadow, shadow);
            return;
        }
        if (m_Obj_Shadow != null)
        {
            Set_Uniform(target, s);
            Set_Uniform(m_Obj_Shadow, shadow);
        }
        else Set_Uniform(target, 1f);
    }

    private static void Set_Uniform(Node node, float scale) => node.LocalScale = new Vector3(scale, scale, scale);
}

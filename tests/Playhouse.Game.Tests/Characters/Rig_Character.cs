/*
 * Test fixture that builds a complete character rig and gives the tests short ways to dress it and
 * look at it. The constructor starts the game run, opens an empty scene and hangs the controller
 * on a small node tree. Tests then call Wear to apply a record, Frames to let time pass, and Shows
 * or Tint to read the skeleton slots back. It owns the game run, so each instance has to be
 * disposed.
 */
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rig;
using Playhouse.Game.Characters;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Characters;

/// <summary>
/// One character rig on the real rig and catalogues, outside any room: a node with the controller, in an
/// empty scene of a game whose defaults are written.
/// </summary>
internal sealed class Rig_Character : IDisposable
{
    public Rig_Character(bool from_UI = false, bool with_Shadow = true)
    {
        // Order matters: the run supplies the host, and the scene must be started before
        // ActiveScene can take the root further down.
        Run = new GameRun();
        Run.Host.Scenes.Register(99, "Rig_Test", _ => { });
        Run.Host.Scenes.Start(99);
        DataSaved_Skin_Default_Character.Init_Data_Default();
        Root = new Node("Rig");
        Body = new Node("Body");
        Body.SetParent(Root, false);
        // Without a shadow the property stays null and the controller receives that null, which is
        // a case of its own for body scaling.
        if (with_Shadow)
        {
            Shadow = new Node("Shadow");
            Shadow.SetParent(Root, false);
        }
        Run.Host.Scenes.ActiveScene.Add(Root);
        Controller = new Anim_Character_Controller { m_Obj_Scale = Body, m_Obj_Shadow = Shadow, m_Is_From_UI = from_UI };
        Root.AddComponent(Controller);
    }

    public GameRun Run { get; }
    public Node Root { get; }
    public Node Body { get; }
    public Node Shadow { get; }
    public Anim_Character_Controller Controller { get; }
    public Skeleton Skeleton => Controller.m_Skeleton.Skeleton;
    public Data_Slot_Name_Manager Slots => Controller.m_Data_Slot_Name_Manager;

    /// <summary>What a slot shows now (null: nothing).</summary>
    public string Shows(string slot) => Skeleton.FindSlot(slot)?.AttachmentName;

    /// <summary>
    /// Null covers both an empty slot and a slot name the skeleton does not have.
    /// </summary>
    public string Shows(Data_Slot_Name entry) => Shows(entry.Get_Name_Slot());

    /// <summary>
    /// Expects the slot to exist, unlike Shows, which answers null for an unknown one.
    /// </summary>
    public Playhouse.Engine.Rendering.Color Tint(Data_Slot_Name entry) => Skeleton.FindSlot(entry.Get_Name_Slot()).Color;

    /// <summary>A plain outfit: hair, shirt TC_2, pant BC3, shoes, no jacket or dress.</summary>
    public static Model_Data_Character Plain() => new()
    {
        m_Type_Body = Type_Body.Medium,
        m_Id_Color_Skin = 3,
        m_Type_Eye = Type_Eye.EY2,
        m_Type_Mouth = Type_Mouth.MO3,
        m_Type_Eyebrow = Type_Eyebrow.EB1,
        m_Type_Cheek = Type_Cheek.BL2,
        m_Type_Hair = Type_Hair.FH3_f,
        m_Type_Hair_After = Type_Hair.Type_2_FH12,
        m_Type_Hat = Type_Hat.None,
        m_Type_Shirt = Type_Shirt.TC_2,
        m_Type_Pant = Type_Pant.BC3,
        m_Type_Jacket = Type_Jacket.None,
        m_Type_Dress = Type_Dress.None,
        m_Type_Shoe = Type_Shoe.S2,
        m_Type_Accessory = Type_Accessory.None,
    };

    /// <summary>
    /// Passes false, so the new look is applied without the growing ease.
    /// </summary>
    public Model_Data_Character Wear(Model_Data_Character model)
    {
        Controller.Update_Skin_Character(model, false);
        return model;
    }

    public Model_Data_Character Wear(Action<Model_Data_Character> change)
    {
        // Starts from the record worn now, or the plain outfit if there is none, so successive
        // calls add up. Cloning keeps the controller's own record unchanged, so it can still see a
        // difference.
        var model = (Controller.m_Model_Data_Character ?? Plain()).Clone();
        change(model);
        return Wear(model);
    }

    public void Frames(int n) => Run.Frames(n);

    public void Dispose() => Run.Dispose();
}

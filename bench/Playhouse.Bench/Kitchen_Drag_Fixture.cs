using System.Numerics;
using Playhouse.Engine.Input;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Bench;

/// <summary>
/// The furnished ground floor with the camera over the kitchen, entered the way the game enters it (start-up,
/// default fill, room), on the SQLite store the game uses or the in-memory one, and the gestures the drag measurements repeat: a press on the glass on the kitchen
/// shelf, and the glass lifted and carried over the dinner table (to one of a few spots, in turn).
/// Shared by the BenchmarkDotNet class and the plain timing loop so both measure the same thing.
/// </summary>
public sealed class Kitchen_Drag_Fixture : Bench_Room
{
    public static readonly Model_Key_Object Glass = new((int)Type_Object.Room_Normal_F1_Drinking_Glasses_2, 0, 0);
    public static readonly Model_Key_Object Table = new((int)Type_Object.Room_Normal_F1_Dinner_Table, 0, 0);

    private int _round;

    public Kitchen_Drag_Fixture(bool sqlite)
        : base("playhouse-bench-drag", sqlite, Type_Scene.Room_Normal_Floor_1, Type_Floor.Floor_1, -9.6f)
    {
        Controller = Base_Drag_And_Drop.Instance;
        Press_At = (Room_Object_Registry.Find(Glass) ?? throw new InvalidOperationException("no glass on the kitchen shelf")).Get_Pos_Point_Center();
    }

    public Base_Drag_And_Drop Controller { get; }

    /// <summary>The glass's centre where the room put it.</summary>
    public Vector3 Press_At { get; }

    /// <summary>Where <see cref="Lift_And_Carry"/> left the pointer.</summary>
    public Vector3 Release_At { get; private set; }

    public Vector3 Glass_Centre() => Room_Object_Registry.Find(Glass).Get_Pos_Point_Center();

    /// <summary>The press on the glass and the frames until it is lifted; the press frame comes back through <paramref name="press"/>.</summary>
    public void Lift_And_Carry(Action<Action> press = null)
    {
        Host.MakeCurrent();
        var glass = Room_Object_Registry.Find(Glass);
        var zone = Room_Object_Registry.Find(Table).m_Collider_Hold_Drop.Bounds;
        var grab = glass.Get_Pos_Point_Center();
        float x = zone.Min.X + (zone.Max.X - zone.Min.X) * (0.3f + 0.1f * (_round++ % 5));
        var to = new Vector3(x, zone.Max.Y, 0) + (grab - glass.Get_Pos_Foot());
        if (press != null) press(() => Send(PointerEventKind.Down, grab));
        else Send(PointerEventKind.Down, grab);
        Frames(12);
        for (int i = 1; i <= 6; i++) Send(PointerEventKind.Move, Vector3.Lerp(grab, to, i / 6f));
        Release_At = to;
    }

    /// <summary>The frame in which the carried glass is let go.</summary>
    public void Release() => Send(PointerEventKind.Up, Release_At);

    /// <summary>Throws unless the last release put the glass on the table; then lets its motions end.</summary>
    public void Check_Landed_And_Settle()
    {
        if (DataSaved_Object.Get_Object_Parent(Glass) is not { } parent || !parent.Equals(Table))
            throw new InvalidOperationException("the glass did not land on the table");
        Frames(60);
    }
}

namespace Playhouse.Game.DragDrop;

// The outcomes of a release, one handler each, asked in this order; the first that takes the release
// decides it. The release handlers decide where it goes; the landing handlers, asked after them, decide a
// drop onto the drop target, and are asked on their own when another outcome lands the object there (a
// tap on a thing in a character's hand, a drop onto a dinner table). Handlers of other behaviours go in
// with Add_Release_Handler_Before.
public sealed partial class Base_Drag_And_Drop
{
    private readonly List<IRelease_Handler> _releaseHandlers = new()
    {
        new Onto_Character(),
        new Into_Bin(),
        new Clothes_Onto_Character(),
        new Door_Let_Go(),
        new Quick_Tap(),
        new Back_Into_Room(),
        new Into_Tray(),
        new Seat_Or_Slot(),
        new Fall_Onto_What_Lies_Below(),
        new Onto_Door(),
        new Character_Onto_Seat(),
        new Onto_Fixed_Spot(),
        new Onto_Dinner_Table(),
    };

    private readonly List<IRelease_Handler> _landingHandlers = new()
    {
        new Into_Mouth(),
        new Into_Hand(),
        new Into_Character_Slot(),
        new Plain_Drop(),
    };

    /// <summary>The release handlers and then the landing handlers, in the order a release asks them.</summary>
    public IReadOnlyList<IRelease_Handler> Get_Release_Handlers() => _releaseHandlers.Concat(_landingHandlers).ToList();

    /// <summary>
    /// Asks <paramref name="handler"/> just before the first handler of kind <typeparamref name="T"/>, among the
    /// landing handlers when that one is a landing handler (last of all when there is none).
    /// </summary>
    public void Add_Release_Handler_Before<T>(IRelease_Handler handler) where T : IRelease_Handler
    {
        if (handler == null || _releaseHandlers.Contains(handler) || _landingHandlers.Contains(handler)) return;
        int at = _releaseHandlers.FindIndex(h => h is T);
        if (at >= 0)
        {
            _releaseHandlers.Insert(at, handler);
            return;
        }
        at = _landingHandlers.FindIndex(h => h is T);
        _landingHandlers.Insert(at < 0 ? _landingHandlers.Count : at, handler);
    }

    public void Remove_Release_Handler(IRelease_Handler handler)
    {
        if (!_releaseHandlers.Remove(handler)) _landingHandlers.Remove(handler);
    }

    // ----- before the room's own landings --------------------------------------------------------------------

    /// <summary>A character let go over another character finds a place of its own.</summary>
    public sealed class Onto_Character : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (!g.Start.Get_Is_Character() || !Is_Character(g.Drop)) return Release_Result.Not_Mine;
            c.Update_Detect_Target_Drop_Not_Include_Character(g.Start);
            return Release_Result.Done_Let_Go;
        }
    }

    /// <summary>Over the open recycle bin (and carrying no character), the object goes in.</summary>
    public sealed class Into_Bin : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            var start = g.Start;
            if (!start.Get_Is_In_Recycle_Bin() || start.Get_Has_Character_In_Child()) return Release_Result.Not_Mine;
            Log.Info("======> Get_Is_In_Recycle_Bin Off");
            start.Move_Into_Recycle_Bin();
            start.Save_Data();
            return Release_Result.Done_Let_Go;
        }
    }

    /// <summary>A garment released over a character dresses it (or finds its own way down); any other garment stops looking.</summary>
    public sealed class Clothes_Onto_Character : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            var clothes = g.Clothes;
            if (clothes == null) return Release_Result.Not_Mine;
            bool onCharacter = clothes.Get_Is_Has_Character();
            clothes.Set_State(Status_Object.Off);
            if (!onCharacter) return Release_Result.Not_Mine;
            c.Set_Is_Moving(false);
            g.Start = null;
            g.Drop = null;
            c.Set_Is_Click_Object(false, false);
            Log.Info("======> m_Clothes_Controller Off");
            return Release_Result.Done;
        }
    }

    /// <summary>A sliding door or window stays where the finger left it on its rail.</summary>
    public sealed class Door_Let_Go : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (!g.Start.Get_Is_Door()) return Release_Result.Not_Mine;
            Log.Info("======> Get_Is_Door");
            g.Start.Save_Data();
            return Release_Result.Done_Let_Go;
        }
    }

    /// <summary>Let go before the hold check: a tap on what lies under the finger (inside the room).</summary>
    public sealed class Quick_Tap : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (c.Time.Time - g.Time_Down >= c.m_Time_Check_Click) return Release_Result.Not_Mine;
            bool overTable = g.Drop != null && g.Drop.Get_Is_Table_Dinner();
            g.Bound = c.Check_Overlap_Bound();
            bool outside = !overTable && g.Bound != Type_Direction.None;
            if (outside && c.Check_Is_Character_In_UI())
            {
                c.On_Mouse_Up_Character_In_UI();
                return Release_Result.Done;
            }
            if (outside || !c.Set_Click_Object()) return Release_Result.Not_Mine;
            c.Log_Interact_Object();
            var picked = g.Previous_Drop;
            if (Is_Character(g.Parent_Start) && g.Parent_Start != picked)
            {
                // An object tapped in a character's hand goes back into the hand.
                g.Start = picked;
                c.Save_Data_Normal(false);
            }
            return Release_Result.Done_Let_Go;
        }
    }

    /// <summary>Let go sticking out of the room (not over a dinner table): it glides back in, or a tray character goes home.</summary>
    public sealed class Back_Into_Room : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            bool overTable = g.Drop != null && g.Drop.Get_Is_Table_Dinner();
            g.Bound = c.Check_Overlap_Bound();
            if (g.Bound == Type_Direction.None || overTable) return Release_Result.Not_Mine;
            if (c.Check_Is_Character_In_UI())
            {
                c.On_Mouse_Up_Character_In_UI();
                return Release_Result.Done;
            }
            c.Move_Object_In_Bound(Get_Floor_Of_Room(), g.Bound, true);
            c.Set_Is_Moving(false);
            c.Set_Is_Click_Object(false, false);
            return Release_Result.Done;
        }
    }

    /// <summary>A character that stands in the tray settles back into it.</summary>
    public sealed class Into_Tray : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (!c.Check_Is_Character_In_UI()) return Release_Result.Not_Mine;
            Log.Info("======> Check_Is_Character_In_UI");
            c.On_Mouse_Up_Character_In_UI();
            return Release_Result.Done;
        }
    }

    /// <summary>
    /// With the tray shown, it rechecks its groups. Otherwise a character near a seat that takes it makes
    /// the seat the drop target (the seat handler below seats it), and an auto-drop slot under the object
    /// takes it.
    /// </summary>
    public sealed class Seat_Or_Slot : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            var tray = c.m_Character_Tray;
            if (tray != null && tray.Get_Is_Showing())
            {
                Log.Info("======> Get_UI_Drag_Drop_Character Recheck_Empty_Group");
                tray.Recheck_Empty_Group();
                return Release_Result.Not_Mine;
            }
            var start = g.Start;
            var seat = start.Get_Is_Character() && Get_Character_Drag(start) is { } walker
                ? c.Get_Check_Target_Drop(walker.Get_Pos_Character_Check_Auto_Move(), 0.01f)
                : null;
            if (seat != null && seat.Check_Is_Auto_Move_Character(start.Node.InstanceId))
            {
                Log.Info("======> Check_Is_Auto_Move_Character");
                g.Drop = seat;
                return Release_Result.Not_Mine;
            }
            if (!c.Check_Auto_Drop(start.Get_Pos_Foot(), 0.01f)) return Release_Result.Not_Mine;
            Log.Info(start.Get_Is_Character() ? "======> Get_Is_Character | Set_Auto_Drop_Object" : "======> Set_Auto_Drop_Object");
            c.Set_Auto_Drop_Object();
            return Release_Result.Done_Let_Go;
        }
    }

    // ----- onto the drop target ------------------------------------------------------------------------------
    // Each of these sets the object down (Landed): the release ends the gesture's carry.

    /// <summary>No drop target: it falls onto whatever lies below, or stays where it is when nothing does.</summary>
    public sealed class Fall_Onto_What_Lies_Below : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (g.Drop != null) return Release_Result.Not_Mine;
            if (c.Check_Is_Character_In_UI())
            {
                Log.Info("======> On_Mouse_Up_Character_In_UI");
                c.On_Mouse_Up_Character_In_UI();
                return Release_Result.Done;
            }
            Log.Info("======> Check_Is_Drop Ground");
            var start = g.Start;
            c.Update_New_Target_Drop(100f);
            var below = g.Drop;
            if (below != null)
            {
                c.Save_Data_Drop(start, g.Parent_Start, below);
                start.Set_Drop(below.Node.InstanceId, below.Get_Is_Door());
            }
            else
            {
                // Nothing below at all: it stays where it is, with the parent it has.
                start.Save_Data();
            }
            g.Start = null;
            return Release_Result.Landed;
        }
    }

    /// <summary>Onto a door: it falls behind it.</summary>
    public sealed class Onto_Door : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            var drop = g.Drop;
            if (!drop.Get_Is_Door()) return Release_Result.Not_Mine;
            Log.Info("======> Get_Is_Door | Set_Drop");
            g.Start.Set_Drop(drop.Node.InstanceId, true);
            c.Save_Data_Drop(g.Start, g.Parent_Start, drop);
            g.Start = null;
            g.Drop = null;
            return Release_Result.Landed;
        }
    }

    /// <summary>A character onto a seat that takes it: it walks to the seat's place and sits.</summary>
    public sealed class Character_Onto_Seat : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (!g.Start.Get_Is_Character() || !g.Drop.Check_Is_Auto_Move_Character(g.Start.Node.InstanceId)) return Release_Result.Not_Mine;
            Log.Info("======> Get_Is_Character | Auto_Move_Object_To_Pos_Default");
            c.Auto_Move_Object_To_Pos_Default(true);
            g.Start = null;
            g.Drop = null;
            return Release_Result.Landed;
        }
    }

    /// <summary>Onto a target with a fixed spot for this kind of object: it hops onto the spot.</summary>
    public sealed class Onto_Fixed_Spot : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (!g.Drop.Check_Is_Auto_Move(g.Start.Get_Model_Key_Object())) return Release_Result.Not_Mine;
            Log.Info("======> Auto_Move_Object_To_Pos_Default");
            c.Auto_Move_Object_To_Pos_Default(false);
            g.Start = null;
            g.Drop = null;
            return Release_Result.Landed;
        }
    }

    /// <summary>Onto a dinner table: it takes the table's places.</summary>
    public sealed class Onto_Dinner_Table : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (!g.Drop.Get_Is_Table_Dinner()) return Release_Result.Not_Mine;
            Log.Info("======> m_Target_Drop_Move : Get_Is_Table_Dinner");
            c.Set_Is_Drop_In_Table_Dinner(false);
            return Release_Result.Landed;
        }
    }

    // ----- the landing: asked at the end of a release, and by Save_Data_Normal ------------------------------------

    /// <summary>
    /// Edible food (cooked, full) let go at a character's mouth, with a hand free for it, goes into that
    /// hand and may be eaten. Eating itself is the food's and the character's business.
    /// </summary>
    public sealed class Into_Mouth : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            var offer = c.Get_Hand_Offer(g);
            if (offer == null || !offer.Has_Free_Hand) return Release_Result.Not_Mine;
            var food = g.Start.GetComponent<IFood_Drag>();
            if (food == null || !food.Get_Is_Can_Eat()) return Release_Result.Not_Mine;
            g.Can_Eat_Food = offer.Hands.Check_Food_Near_Mouth(g.Start.Get_Pos_Point_Center());
            if (!g.Can_Eat_Food) return Release_Result.Not_Mine;
            Log.Info("======> Check_Food_Near_Mouth");
            c.Hand_Over(offer);
            return Release_Result.Landed;
        }
    }

    /// <summary>A thing (not a character) that a character touching it can take goes into a free hand within reach.</summary>
    public sealed class Into_Hand : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            var offer = c.Get_Hand_Offer(g);
            if (offer == null || !offer.Has_Free_Hand) return Release_Result.Not_Mine;
            if (!offer.Hands.Check_Can_Move_Hand_Left_Right(offer.Hand, g.Start.Get_Pos_Point_Center())) return Release_Result.Not_Mine;
            Log.Info("======> Try_Hand_Over");
            c.Hand_Over(offer);
            return Release_Result.Landed;
        }
    }

    /// <summary>Let go on a character that could take it but has no free hand within reach: it drops into the character's own slot.</summary>
    public sealed class Into_Character_Slot : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            if (c.Get_Hand_Offer(g) == null || !Is_Character(g.Drop)) return Release_Result.Not_Mine;
            c.Set_Auto_Drop_Object();
            return Release_Result.Landed;
        }
    }

    /// <summary>Anywhere else: the plain drop onto the target.</summary>
    public sealed class Plain_Drop : IRelease_Handler
    {
        public Release_Result Release(Base_Drag_And_Drop c, Drag_Gesture g)
        {
            Log.Info("======> Save_Data_Normal");
            c.Save_Data_Plain(g.Check_Table_Again);
            return Release_Result.Landed;
        }
    }
}

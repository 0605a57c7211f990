namespace Playhouse.Game.Catalogues;

/// <summary>
/// Groups object kinds for template lookup; each group has its own template list.
/// </summary>
public enum Type_Detail_Room
{
    Room_Normal_F1 = 0,
    Room_Normal_F2 = 1,
    Room_Normal_F2_Tree = 2,
    Room_Normal_F2_Fruit = 3,
    Room_Normal_F2_Flower = 4,
    Room_Normal_F2_Decor = 5,
    Room_Modern_F1 = 6,
    Cooked_Food = 7,
    Plant_Tree = 8,
}

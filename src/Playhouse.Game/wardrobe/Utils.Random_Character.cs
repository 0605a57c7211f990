namespace Playhouse.Game.Catalogues;

// The random button of the makeup room: a whole new appearance drawn from lists of items that look
// right on anyone, and random colours for every tab. Items locked behind a video join the draw only
// once the player has unlocked them.
public static partial class Utils
{
    public static readonly IReadOnlyList<int> m_Id_Body_Available = new[] { 0, 1, 2 };
    public static readonly IReadOnlyList<int> m_Id_Color_Skin_Available = new[] { 0, 1, 2, 4, 9, 14, 19 };
    // EY16 and EY17 are sleepy half-closed eyes: a new character should look awake.
    public static readonly IReadOnlyList<int> m_Id_Eye = Range_List(0, 14).Concat(new[] { 17, 18, 19 }).ToArray();
    public static readonly IReadOnlyList<int> m_Id_Mouth = Range_List(0, 29);
    public static readonly IReadOnlyList<int> m_Id_EyeBrow = Range_List(0, 19);
    public static readonly IReadOnlyList<int> m_Id_Cheek = Range_List(0, 21);
    public static readonly IReadOnlyList<int> m_Id_Hair_Front = Range_List(1, 15);
    public static readonly IReadOnlyList<int> m_Id_Hair_Back = Range_List(1000, 1009);
    public static readonly IReadOnlyList<int> m_Id_Hat = Range_List(0, 9);
    public static readonly IReadOnlyList<int> m_Id_Shirt = Range_List(0, 8).Concat(new[] { 10, 13, 14, 15, 16 }).ToArray();
    public static readonly IReadOnlyList<int> m_Id_Pant = Range_List(0, 10);
    public static readonly IReadOnlyList<int> m_Id_Jacket = new[] { -1 }.Concat(Range_List(0, 10)).ToArray();
    public static readonly IReadOnlyList<int> m_Id_Dress = new[] { -1 }.Concat(Range_List(0, 9)).ToArray();
    public static readonly IReadOnlyList<int> m_Id_Shoe = Range_List(0, 10);
    public static readonly IReadOnlyList<int> m_Id_Accessory = new[] { -1 }.Concat(Range_List(0, 5)).ToArray();

    public static readonly IReadOnlyList<int> m_Id_Hat_UnlockByAds = new[] { 3, 6, 9 };
    public static readonly IReadOnlyList<int> m_Id_Jacket_UnlockByAds = new[] { 6, 10 };
    public static readonly IReadOnlyList<int> m_Id_Pant_UnlockByAds = Array.Empty<int>();
    public static readonly IReadOnlyList<int> m_Id_Shirt_UnlockByAds = new[] { 6, 14, 15, 16 };
    public static readonly IReadOnlyList<int> m_Id_Dress_UnlockByAds = new[] { 6, 7, 8 };
    public static readonly IReadOnlyList<int> m_Id_Accessory_UnlockByAds = new[] { 1, 3, 4, 5 };
    public static readonly IReadOnlyList<int> m_Id_Shoe_UnlockByAds = new[] { 5, 8, 10 };

    /// <summary>A new random appearance on the game's random source.</summary>
    public static Model_Data_Character Get_Random_Model_Data_Character() => Get_Random_Model_Data_Character(Game_Random());

    /// <summary>
    /// A new random appearance: every face part is drawn (a character always has eyes and a mouth), a
    /// front hair that is not the bald FH1_f and a back hair, then shoes, hat, shirt and accessory from
    /// the items the player may use, and finally either a jacket or a dress, never both.
    /// </summary>
    public static Model_Data_Character Get_Random_Model_Data_Character(GameRandom random)
    {
        var model = new Model_Data_Character
        {
            m_Type_Body = (Type_Body)Pick(random, m_Id_Body_Available),
            m_Id_Color_Skin = Pick(random, m_Id_Color_Skin_Available),
            m_Type_Eye = (Type_Eye)Pick(random, m_Id_Eye),
            m_Type_Mouth = (Type_Mouth)Pick(random, m_Id_Mouth),
            m_Type_Eyebrow = (Type_Eyebrow)Pick(random, m_Id_EyeBrow),
            m_Type_Cheek = (Type_Cheek)Pick(random, m_Id_Cheek),
            m_Type_Hair = (Type_Hair)Pick(random, m_Id_Hair_Front),
            m_Type_Hair_After = (Type_Hair)Pick(random, m_Id_Hair_Back),
            m_Type_Pant = (Type_Pant)Pick(random, m_Id_Pant),
        };
        model.m_Type_Shoe = (Type_Shoe)Pick(random, Get_Candidates(m_Id_Shoe, m_Id_Shoe_UnlockByAds, Type_Tab_Make_Up.Tab_Shoe, false));
        model.m_Type_Hat = (Type_Hat)Pick(random, Get_Candidates(m_Id_Hat, m_Id_Hat_UnlockByAds, Type_Tab_Make_Up.Tab_Hat, false));
        model.m_Type_Shirt = (Type_Shirt)Pick(random, Get_Candidates(m_Id_Shirt, m_Id_Shirt_UnlockByAds, Type_Tab_Make_Up.Tab_Shirt, false));
        model.m_Type_Accessory = (Type_Accessory)Pick(random, Get_Candidates(m_Id_Accessory, m_Id_Accessory_UnlockByAds, Type_Tab_Make_Up.Tab_Accessory, false));
        if (random.Range(0, 2) == 1)
        {
            model.m_Type_Jacket = (Type_Jacket)Pick(random, Get_Candidates(m_Id_Jacket, m_Id_Jacket_UnlockByAds, Type_Tab_Make_Up.Tab_Jacket, true));
            model.m_Type_Dress = Type_Dress.None;
        }
        else
        {
            model.m_Type_Dress = (Type_Dress)Pick(random, Get_Candidates(m_Id_Dress, m_Id_Dress_UnlockByAds, Type_Tab_Make_Up.Tab_Dress, true));
            model.m_Type_Jacket = Type_Jacket.None;
        }
        return model;
    }

    /// <summary>
    /// The items a random character may wear from a tab: the free ones in list order, then the locked ones
    /// the player has unlocked. With <paramref name="is_Remove_None"/> "nothing" is no choice (the coin
    /// has already decided on a jacket or a dress).
    /// </summary>
    public static List<int> Get_Candidates(IReadOnlyList<int> all, IReadOnlyList<int> unlock_By_Ads, Type_Tab_Make_Up tab, bool is_Remove_None)
    {
        var list = new List<int>(all.Count);
        foreach (int id in all)
            if (!unlock_By_Ads.Contains(id) && !(is_Remove_None && id == -1)) list.Add(id);
        foreach (int id in unlock_By_Ads)
            if (DataSaved.Get_Makeup_Unlock(tab, id)) list.Add(id);
        return list;
    }

    /// <summary>
    /// Random stored colours for every tab, each from its tab's colour collection, the back hair in the
    /// front hair's colour; hair gradients are never drawn.
    /// </summary>
    public static void Get_Random_Color_Character(Type_Character type_Character, Type_Skin_Player type_Skin_Player,
        Data_Makeup_Manager data_Makeup_Manager, Data_Collection_Color_Manager data_Collection_Color_Manager) =>
        Get_Random_Color_Character(type_Character, type_Skin_Player, data_Makeup_Manager, data_Collection_Color_Manager, Game_Random());

    public static void Get_Random_Color_Character(Type_Character type_Character, Type_Skin_Player type_Skin_Player,
        Data_Makeup_Manager data_Makeup_Manager, Data_Collection_Color_Manager data_Collection_Color_Manager, GameRandom random)
    {
        if (data_Makeup_Manager == null || data_Collection_Color_Manager == null) return;
        using var batch = UtilGame.Begin_Batch();
        int hair = -1;
        for (var tab = Type_Tab_Make_Up.Tab_Body; tab <= Type_Tab_Make_Up.Tab_Hair_After; tab++)
        {
            var entry = data_Makeup_Manager.Get_Data_Tab(tab);
            var collection = entry == null ? null : data_Collection_Color_Manager.Get_Data_Collection_Color(entry.Get_Type_Collection_Color());
            if (collection == null || collection.Get_Total_Color() == 0) continue;
            int colour = random.Range(0, collection.Get_Total_Color());
            if (tab == Type_Tab_Make_Up.Tab_Hair) hair = colour;
            // One head of hair: the back hair takes the front hair's colour (both tabs share one collection).
            if (tab == Type_Tab_Make_Up.Tab_Hair_After && hair >= 0) colour = hair;
            DataSaved_Skin_Character.Set_Color_Makeup_Character(type_Character, type_Skin_Player, tab, colour);
        }
    }

    private static int Pick(GameRandom random, IReadOnlyList<int> list) => list.Count == 0 ? -1 : list[random.Range(0, list.Count)];

    private static GameRandom Game_Random() => GameHost.Current?.Random ?? s_fallback_Random;

    private static readonly GameRandom s_fallback_Random = new(Environment.TickCount);

    private static int[] Range_List(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();
}

using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Wardrobe;

/// <summary>
/// The question the makeup room asks when the player leaves a clothing tab after choosing something new:
/// the item in a card, and a yes and a no button. The answer goes back through the callback exactly once
/// (yes keeps the item, no puts the previous one back).
/// <para>
/// Life: closed → open and locked while the card slides in → open → locked once answered (waiting for an
/// interstitial while the remote switch asks for one) → sliding out → closed, callback called.
/// </para>
/// </summary>
public sealed class UI_Confirm_Use_Clothes : Base_UI
{
    public const string Art_Panel = "ui/panel_confirm";
    public const string Art_Head = "ui/confirm_head";
    public const string Art_Yes = "ui/icon_yes";
    public const string Art_No = "ui/icon_no";
    public const string Art_Close = "ui/icon_close";
    public const string Art_No_Icon = "ui/icon_dress";
    public const string Placement_Interstitial = "use_clothes";

    // ----- designer settings (made by Build when the panel is created in code) -----------------------------

    public Image m_BG_Fade;
    public Color m_Color_BG_Start = new(0.2f, 0.16f, 0.3f, 0f);
    public RectTransform m_Layout_Delete;
    public Vector2 m_Pos_Start_Anim_Layout = new(0, -1100);
    public Vector2 m_Pos_End_Anim_Layout = new(0, 20);
    public Image m_Icon_Clothes;
    public Image m_Icon_Hair_After;
    public Image m_Icon_Head;
    public Node m_Layout_Has_Icon;
    public Node m_Layout_No_Icon;
    public RectTransform m_Rect_Icon_Hair_Back;
    public RectTransform m_Rect_Icon_Head;
    /// <summary>Per back hair (number - 1000): the head's scale, the hair picture's place and size.</summary>
    public List<float> m_Scale_Head = new();
    public List<Vector2> m_Pos_Icon_Hair_Back = new();
    public List<Vector2> m_Size_Icon_Hair_Back = new();
    public float m_Time_Anim = 0.5f;
    public Button m_Btn_Yes;
    public Button m_Btn_No;
    public Button m_Btn_Close;

    // ----- state -----------------------------------------------------------------------------------------------

    public bool m_Is_Lock_Click;
    public Action<bool> m_Action_Close;
    public string m_Sprite_Icon_Clothes;
    public Color m_Color_Icon = Color.White;
    public bool m_Is_Hair_After;
    public int m_Id_Hair_After = -1;

    /// <summary>The alpha the screen darkens to behind the card.</summary>
    public const float Fade_Alpha = 0.8f;

    protected override void Awake()
    {
        if (m_Layout_Delete == null) Build();
        m_Btn_Yes?.OnClick.AddListener(_Btn_Yes);
        m_Btn_No?.OnClick.AddListener(_Btn_No);
        m_Btn_Close?.OnClick.AddListener(_Btn_Close_OnClick);
    }

    /// <summary>Copies what to show and whom to answer, then opens.</summary>
    public void Open_UI(Action<bool> actionClose, Model_Data_Confirm_Clothes model_Data_Confirm_Clothes)
    {
        m_Action_Close = actionClose;
        var data = model_Data_Confirm_Clothes ?? new Model_Data_Confirm_Clothes();
        m_Sprite_Icon_Clothes = data.m_Icon;
        m_Color_Icon = data.m_Color;
        m_Is_Hair_After = data.m_Is_Hair_After;
        m_Id_Hair_After = data.m_Id_Hair_After;
        Open_UI();
    }

    public override void OnReadyOpenUI()
    {
        m_Is_Lock_Click = true;
        Play_Anim_Open_UI();
        bool has_Icon = !string.IsNullOrEmpty(m_Sprite_Icon_Clothes);
        foreach (var image in new[] { m_Icon_Clothes, m_Icon_Hair_After })
        {
            if (image == null) continue;
            image.Sprite = m_Sprite_Icon_Clothes;
            image.Color = m_Color_Icon;
        }
        m_Layout_Has_Icon?.SetActive(has_Icon);
        m_Layout_No_Icon?.SetActive(!has_Icon);
        m_Icon_Clothes?.Node.SetActive(!m_Is_Hair_After);
        m_Icon_Hair_After?.Node.SetActive(m_Is_Hair_After);
        m_Icon_Head?.Node.SetActive(m_Is_Hair_After);
        if (m_Is_Hair_After) Place_Hair_After();
    }

    /// <summary>Each back hair sits differently on the head; a negative position (no back hair) changes nothing.</summary>
    private void Place_Hair_After()
    {
        m_Id_Hair_After -= 1000;
        int k = m_Id_Hair_After;
        if (k < 0) return;
        if (m_Scale_Head.Count > 0 && m_Rect_Icon_Head != null)
        {
            float scale = m_Scale_Head[k % m_Scale_Head.Count];
            m_Rect_Icon_Head.Node.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (m_Rect_Icon_Hair_Back == null) return;
        if (m_Size_Icon_Hair_Back.Count > 0) m_Rect_Icon_Hair_Back.SizeDelta = m_Size_Icon_Hair_Back[k % m_Size_Icon_Hair_Back.Count];
        if (m_Pos_Icon_Hair_Back.Count > 0) m_Rect_Icon_Hair_Back.AnchoredPosition = m_Pos_Icon_Hair_Back[k % m_Pos_Icon_Hair_Back.Count];
    }

    private void Play_Anim_Open_UI()
    {
        if (m_BG_Fade != null)
        {
            m_BG_Fade.Color = m_Color_BG_Start;
            m_BG_Fade.FadeTo(Fade_Alpha, m_Time_Anim).SetEase(Ease.Linear).OnComplete(() => m_Is_Lock_Click = false);
        }
        else m_Is_Lock_Click = false;
        if (m_Layout_Delete != null)
        {
            m_Layout_Delete.AnchoredPosition = m_Pos_Start_Anim_Layout;
            m_Layout_Delete.AnchorMoveTo(m_Pos_End_Anim_Layout, m_Time_Anim).SetEase(Ease.InOutBack);
        }
    }

    // ----- answers ---------------------------------------------------------------------------------------------

    public void _Btn_Yes() => Answer(true);

    public void _Btn_No() => Answer(false);

    public override void _Btn_Close_OnClick() => Answer(false);

    private void Answer(bool is_Yes)
    {
        if (m_Is_Lock_Click) return;
        m_Is_Lock_Click = true;
        if (!DataSaved.Get_AB_Inter_Use_Clothes())
        {
            Play_Anim_Close_UI(is_Yes);
            return;
        }
        Monetisation.Show_Interstitial(Placement_Interstitial, () =>
        {
            if (IsAlive(this)) Play_Anim_Close_UI(is_Yes);
        });
    }

    /// <summary>The card slides away while the screen brightens; the answer is given once the fade ends.</summary>
    public void Play_Anim_Close_UI(bool is_Yes)
    {
        m_Layout_Delete?.AnchorMoveTo(m_Pos_Start_Anim_Layout, m_Time_Anim).SetEase(Ease.InOutBack);
        void Done()
        {
            var callback = m_Action_Close;
            m_Action_Close = null;
            callback?.Invoke(is_Yes);
            Close_UI();
        }
        if (m_BG_Fade != null) m_BG_Fade.FadeTo(0f, m_Time_Anim).SetEase(Ease.Linear).OnComplete(Done);
        else Done();
    }

    // ----- layout ------------------------------------------------------------------------------------------------

    /// <summary>Lays the panel out on its node: a full-screen shade, the card with the picture window and the buttons.</summary>
    private void Build()
    {
        var rect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
        rect.Stretch();

        var fade = UI_Build.Image(Node, "BG_Fade", null, m_Color_BG_Start);
        fade.GetComponent<RectTransform>().Stretch();
        m_BG_Fade = fade.GetComponent<Image>();

        var box = UI_Build.Image(Node, "Layout", Art_Panel, Color.White);
        m_Layout_Delete = box.GetComponent<RectTransform>();
        m_Layout_Delete.Anchor(new Vector2(0.5f, 0.5f), m_Pos_End_Anim_Layout, new Vector2(720, 560));

        m_Layout_Has_Icon = new Node("Layout_Has_Icon");
        m_Layout_Has_Icon.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(380, 300));
        m_Layout_Has_Icon.SetParent(box, false);

        var hair = UI_Build.Image(m_Layout_Has_Icon, "Icon_Hair_After", null, Color.White);
        m_Rect_Icon_Hair_Back = hair.GetComponent<RectTransform>();
        m_Rect_Icon_Hair_Back.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(260, 260));
        m_Icon_Hair_After = hair.GetComponent<Image>();
        m_Icon_Hair_After.PreserveAspect = true;
        // Made before the head: the back hair is drawn behind it.

        var head = UI_Build.Image(m_Layout_Has_Icon, "Icon_Head", Art_Head, Color.White);
        m_Rect_Icon_Head = head.GetComponent<RectTransform>();
        m_Rect_Icon_Head.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(150, 180));
        m_Icon_Head = head.GetComponent<Image>();
        m_Icon_Head.PreserveAspect = true;

        var clothes = UI_Build.Image(m_Layout_Has_Icon, "Icon_Clothes", null, Color.White);
        clothes.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 260));
        m_Icon_Clothes = clothes.GetComponent<Image>();
        m_Icon_Clothes.PreserveAspect = true;

        m_Layout_No_Icon = UI_Build.Image(box, "Layout_No_Icon", Art_No_Icon, Color.White);
        m_Layout_No_Icon.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(200, 200));
        m_Layout_No_Icon.GetComponent<Image>().PreserveAspect = true;

        m_Btn_No = Round_Button(box, "Btn_No", Art_No, new Vector2(-150, -190), 150);
        m_Btn_Yes = Round_Button(box, "Btn_Yes", Art_Yes, new Vector2(150, -190), 150);
        m_Btn_Close = Round_Button(box, "Btn_Close", Art_Close, new Vector2(320, 240), 96);

        if (m_Scale_Head.Count == 0)
        {
            // Back hairs drawn to one frame sit alike; the lists still allow each its own place.
            for (int i = 0; i < 10; i++)
            {
                m_Scale_Head.Add(1f);
                m_Pos_Icon_Hair_Back.Add(new Vector2(0, -6));
                m_Size_Icon_Hair_Back.Add(new Vector2(260, 260));
            }
        }
    }

    private static Button Round_Button(Node parent, string name, string art, Vector2 position, float size)
    {
        var node = UI_Build.Image(parent, name, art, Color.White);
        node.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        node.GetComponent<Image>().PreserveAspect = true;
        return node.AddComponent<Button>();
    }
}

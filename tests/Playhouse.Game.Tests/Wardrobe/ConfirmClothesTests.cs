/*
 * Drives the clothes confirmation dialog as a player would, by pointer taps and frame steps on a
 * GameHost with an in-memory store. The nested Dialog helper builds the scene, canvas and panel,
 * opens the panel with the item's data and collects each answer the panel gives. Time moves only
 * when a test calls Frames or Tap, so every test decides whether the card is still sliding in or
 * has settled. The tests cover when and how often an answer comes, and which icons and layouts
 * show for the data.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Engine.UI;
using Playhouse.Game.Persistence;
using Playhouse.Game.Wardrobe;

namespace Playhouse.Game.Tests.Wardrobe;

public class ConfirmClothesTests
{
    /// <summary>The dialog on an overlay canvas of an empty scene, tapped through the pointer.</summary>
    private sealed class Dialog : IDisposable
    {
        /// <summary>
        /// The scene has to be registered and started first, because the canvas is created in the
        /// active scene. The panel's node starts switched off and is opened later through Open_UI.
        /// </summary>
        public Dialog(bool interstitial = false)
        {
            Host = new GameHost(new MemoryPreferenceStore());
            Host.Scenes.Register(0, "Test", _ => { });
            Host.Scenes.Start(0);
            DataSaved.Set_AB_Inter_Use_Clothes(interstitial);
            var canvas = UIFactory.CreateCanvas(Host.Scenes.ActiveScene, "Canvas", true, 0);
            var node = new Node("UI_Confirm_Use_Clothes");
            node.AddComponent<RectTransform>();
            node.SetParent(canvas.Node, false);
            Panel = node.AddComponent<UI_Confirm_Use_Clothes>();
            node.SetActive(false);
        }

        public GameHost Host { get; }
        public UI_Confirm_Use_Clothes Panel { get; }
        /// <summary>
        /// Each call of the answer callback adds an element, so a second answer shows up as a
        /// longer list rather than overwriting the first.
        /// </summary>
        public List<bool> Answers { get; } = new();

        public void Open(Model_Data_Confirm_Clothes data) => Panel.Open_UI(Answers.Add, data);

        /// <summary>
        /// Steps of 1/60 second: the 40 frames used by the tests are about 0.67 seconds, long
        /// enough for the card to come in or leave.
        /// </summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Host.Step(1f / 60f);
        }

        /// <summary>
        /// Takes two frames, because down and up are handled in separate steps. The centre is read
        /// at the moment of the tap, so the press lands on the button even while the card moves.
        /// </summary>
        public void Tap(Button button)
        {
            var p = button.GetComponent<RectTransform>().GetScreenRect().Center;
            Host.Pointer.Enqueue(PointerEventKind.Down, p.X, p.Y);
            Frames(1);
            Host.Pointer.Enqueue(PointerEventKind.Up, p.X, p.Y);
            Frames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    private static Model_Data_Confirm_Clothes Shirt => new() { m_Icon = "character/icon/shirt/tc_2_white", m_Color = new Color(1f, 0.5f, 0.5f, 1f) };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_answers_once_after_the_card_has_come_in(bool yes)
    {
        using var d = new Dialog();
        d.Open(Shirt);
        d.Frames(2);
        d.Tap(yes ? d.Panel.m_Btn_Yes : d.Panel.m_Btn_No);      // still sliding in: ignored
        d.Frames(40);
        // Checked after the card has settled, so the early tap must have been dropped and not
        // merely delayed.
        Assert.Empty(d.Answers);

        d.Tap(yes ? d.Panel.m_Btn_Yes : d.Panel.m_Btn_No);
        // Both buttons are tried after the answer, so whichever was chosen, a late tap on the
        // other one would add a differing element to the list.
        d.Tap(d.Panel.m_Btn_Yes);                                   // after answering: ignored
        d.Tap(d.Panel.m_Btn_No);
        d.Frames(40);

        Assert.Equal(new[] { yes }, d.Answers);
        Assert.False(d.Panel.Node.ActiveSelf);
    }

    [Fact]
    public void The_close_button_answers_no()
    {
        using var d = new Dialog();
        d.Open(Shirt);
        d.Frames(40);
        d.Tap(d.Panel.m_Btn_Close);
        d.Frames(40);
        Assert.Equal(new[] { false }, d.Answers);
    }

    [Fact]
    public void With_the_remote_switch_on_the_answer_waits_for_the_interstitial()
    {
        using var d = new Dialog(interstitial: true);
        d.Open(Shirt);
        d.Frames(40);
        // The check follows 40 frames after this tap; by then the interstitial step must have
        // passed the answer on exactly once.
        d.Tap(d.Panel.m_Btn_Yes);
        d.Frames(40);
        Assert.Equal(new[] { true }, d.Answers);
    }

    [Fact]
    public void The_item_shows_tinted_or_the_no_icon_layout_shows()
    {
        using var d = new Dialog();
        d.Open(Shirt);
        d.Frames(1);
        Assert.True(d.Panel.m_Layout_Has_Icon.ActiveSelf);
        Assert.False(d.Panel.m_Layout_No_Icon.ActiveSelf);
        Assert.Equal("character/icon/shirt/tc_2_white", d.Panel.m_Icon_Clothes.Sprite);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), d.Panel.m_Icon_Clothes.Color);
        Assert.False(d.Panel.m_Icon_Head.Node.ActiveSelf);
        d.Frames(40);
        d.Tap(d.Panel.m_Btn_Yes);
        d.Frames(40);

        // The same panel is opened again with data that names no icon, so the layout left over
        // from the shirt has to be switched back.
        d.Open(new Model_Data_Confirm_Clothes());
        d.Frames(1);
        Assert.False(d.Panel.m_Layout_Has_Icon.ActiveSelf);
        Assert.True(d.Panel.m_Layout_No_Icon.ActiveSelf);
    }

    /// <summary>
    /// The place is the hair number minus 1000, wrapped by the number of entries: 1003 with 10
    /// entries gives 3, 1003 with 3 entries gives 3 % 3 = 0, and 1004 with 3 gives 4 % 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(10, 1003, 3)]
    [InlineData(3, 1003, 0)]
    [InlineData(3, 1004, 1)]
    public void A_back_hair_takes_its_own_place_on_the_head(int entries, int hair, int expected)
    {
        using var d = new Dialog();
        var p = d.Panel;
        // Each list encodes its own index, so the checks below reveal which entry was used: place
        // 3 means scale 1.3, position (3, 0) and size (103, 100). They are filled before Open,
        // which applies them.
        p.m_Scale_Head = Enumerable.Range(0, entries).Select(i => 1f + i / 10f).ToList();
        p.m_Pos_Icon_Hair_Back = Enumerable.Range(0, entries).Select(i => new System.Numerics.Vector2(i, 0)).ToList();
        p.m_Size_Icon_Hair_Back = Enumerable.Range(0, entries).Select(i => new System.Numerics.Vector2(100 + i, 100)).ToList();

        d.Open(new Model_Data_Confirm_Clothes { m_Icon = "character/icon/hair/type_2_fh13", m_Is_Hair_After = true, m_Id_Hair_After = hair });
        d.Frames(1);

        Assert.True(p.m_Icon_Head.Node.ActiveSelf);
        Assert.True(p.m_Icon_Hair_After.Node.ActiveSelf);
        Assert.False(p.m_Icon_Clothes.Node.ActiveSelf);
        Assert.Equal(1f + expected / 10f, p.m_Rect_Icon_Head.Node.LocalScale.X, 4);
        Assert.Equal(new System.Numerics.Vector2(expected, 0), p.m_Rect_Icon_Hair_Back.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(100 + expected, 100), p.m_Rect_Icon_Hair_Back.SizeDelta);
    }
}

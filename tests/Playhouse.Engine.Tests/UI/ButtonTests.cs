/*
 * Checks the click behaviour of buttons and toggles by sending pointer input at screen points to a
 * headless UI game. Most button tests take their game, button and log from one helper, then press,
 * release or tap inside the button and compare what was logged or how the node is scaled. The
 * click sound is set through a static property that answers for the current game, so a test has to
 * create its game before it sets the sound.
 */
using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 200, so the point (150, 150) used by the tests
    /// lies inside it. Sound and listeners write to the same list, which makes their relative order
    /// visible. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (UiTest t, Button button, List<string> log) OneButton()
    {
        var t = new UiTest();
        var canvas = t.Canvas();
        var button = UIFactory.CreateButton(canvas.Node, "Play", text: "Play");
        button.GetComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), Vector2.Zero);
        var log = new List<string>();
        Button.ClickSound = () => log.Add("sound");
        button.OnClick.AddListener(() => log.Add("first"));
        button.OnClick.AddListener(() => log.Add("second"));
        return (t, button, log);
    }

    [Fact]
    public void A_click_plays_the_sound_first_then_the_listeners_in_order()
    {
        var (t, _, log) = OneButton();
        using var __ = t;
        t.Tap(150, 150);
        Assert.Equal(new[] { "sound", "first", "second" }, log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing_but_still_blocks_the_pointer()
    {
        var (t, button, log) = OneButton();
        using var __ = t;
        button.Interactable = false;
        t.Down(150, 150);
        Assert.True(t.UI.IsPointerOverUI());
        t.Up(150, 150);
        Assert.Empty(log);
        // Scale is still one after the press and release, so a disabled button gives no pressed
        // feedback either.
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_button_may_leave_the_click_sound_to_its_listener()
    {
        var (t, button, log) = OneButton();
        using var __ = t;
        button.PlaysClickSound = false;
        t.Tap(150, 150);
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_next_one()
    {
        var (t, button, log) = OneButton();
        using var __ = t;
        // Clears the two logging listeners but not the sound, which is not a listener and is still
        // expected first in the log.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken panel"));
        button.OnClick.AddListener(() => log.Add("after"));
        t.Tap(150, 150);
        Assert.Equal(new[] { "sound", "after" }, log);
    }

    [Fact]
    public void Pressing_shrinks_the_button_and_releasing_brings_back_its_own_scale()
    {
        var (t, button, _) = OneButton();
        using var __ = t;
        button.Node.LocalScale = new Vector3(2, 2, 1);
        t.Down(150, 150);
        t.Step(10);
        // The pressed scale multiplies the node's own scale of 2 instead of replacing it; the
        // steps before this let the shrink finish.
        Assert.Equal(2 * button.PressedScale, button.Node.LocalScale.X, 3);
        t.Up(150, 150);
        t.Step(10);
        Assert.Equal(new Vector3(2, 2, 1), button.Node.LocalScale);
    }

    [Fact]
    public void Each_game_keeps_its_own_click_sound()
    {
        int a = 0;
        using (var first = new UiTest())
        {
            Button.ClickSound = () => a++;
            using var second = new UiTest(); // becomes the current game of this thread
            Assert.Null(Button.ClickSound);
            // Switching back to the first game brings its sound back, so creating the second one
            // hid it without erasing it.
            first.Host.MakeCurrent();
            Assert.NotNull(Button.ClickSound);
        }
    }

    [Fact]
    public void A_toggle_flips_plays_the_click_and_shows_its_mark()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        var sounds = 0;
        Button.ClickSound = () => sounds++;
        var toggle = UIFactory.CreateToggle(canvas.Node, "Music", isOn: true);
        toggle.GetComponent<RectTransform>().Anchor(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        t.Tap(50, 50);
        t.Tap(50, 50);
        Assert.Equal(new[] { false, true }, values);
        Assert.Equal(2, sounds);
        Assert.True(toggle.OnGraphic.ActiveSelf);

        // Two taps have taken the toggle from on to off and on again. This silent change must
        // still update the mark, while the list of reported values stays at two.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.OnGraphic.ActiveSelf);
        Assert.Equal(2, values.Count);
    }
}

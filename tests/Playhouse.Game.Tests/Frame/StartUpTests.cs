/*
 * Starts whole games headless and checks what start-up leaves behind: the scene reached, the
 * stored keys, the course of the loading bar, the daily rating counter and the coins. A test that
 * needs earlier state writes it to a store first, then starts a GameRun on that store and steps
 * frames. Keys go through GameRun.Key, which adds the suffix the game stores them under. Reads
 * pass a default that differs from the expected value, so a missing key cannot pass for a right
 * one. The clock stands still at GameRun.Today, which keeps the day comparisons repeatable.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Frame;

public class StartUpTests
{
    [Fact]
    public void First_start_reaches_home_and_writes_the_start_up_keys()
    {
        // Capturing starts before the game is built, so the scene lines logged on the way to Home
        // are in it.
        using var log = Log.Capture();
        using var run = new GameRun().Start();
        Assert.Equal("Loading", run.Scene);
        run.Until(() => run.Scene == "Home");

        var s = run.Store;
        Assert.True(s.GetBool(GameRun.Key("First_Install_All"), false));
        Assert.True(s.GetBool(GameRun.Key("KEY_FIRST_TIME_CLICK_HOUSE"), false));
        // True from start-up until the home scene opens, which it now has.
        Assert.True(s.Has(GameRun.Key("Key_On_Start_Root_Manager")));
        Assert.False(s.GetBool(GameRun.Key("Key_On_Start_Root_Manager"), true));
        Assert.True(s.GetBool(GameRun.Key("Key_Is_Show_Rate_App"), false));
        Assert.Equal(0, s.GetInt(GameRun.Key("Key_Type_Action_Change_Scene"), -1));
        Assert.Equal(MyExtensions.Get_TimeStamp_Not_Second(GameRun.Today), s.GetInt(GameRun.Key("KEY_Last_Date_Played"), -1));
        Assert.Contains(log.Lines, l => l.Contains("Scene active: Home (1)"));
        Assert.NotNull(RootManager.Instance);
        Assert.NotNull(Update_Manager.Instance);
        Assert.NotNull(Global_Canvas.Instance);
        Assert.NotNull(DataSaved.Instance);
    }

    [Fact]
    public void Loading_bar_climbs_in_steps_and_never_shows_more_than_100_percent()
    {
        using var run = new GameRun().Start();
        var bar = run.Host.Scenes.ActiveScene.Find<UI_Loading_Start_Game>();
        var texts = new List<string>();
        float lastFill = 0;
        float firstHomeTime = -1, reachedNinety = -1;
        for (int i = 0; i < 2000 && run.Scene == "Loading"; i++)
        {
            run.Frames(1);
            // Leaves before the bar is touched, since it belongs to the loading scene that has
            // just been left.
            if (run.Scene != "Loading") { firstHomeTime = run.Host.Time.Time; break; }
            // The last fill is the lower bound, so the bar may pause but not fall back.
            Assert.InRange(bar.loadingSlider.FillAmount, lastFill, 1f);
            lastFill = bar.loadingSlider.FillAmount;
            if (reachedNinety < 0 && lastFill >= 0.9f) reachedNinety = run.Host.Time.Time;
            texts.Add(bar.txt_loading.Text);
        }
        // The loop ends quietly after 2000 frames, about 33 seconds of game time; this catches a
        // start that never got to Home.
        Assert.Equal("Home", run.Scene);
        Assert.True(firstHomeTime >= 1f);
        // The background load holds the home scene back for a second of its own.
        Assert.True(firstHomeTime - reachedNinety >= 1f, $"home {firstHomeTime} s, bar full at {reachedNinety} s");
        Assert.StartsWith(" ...", texts[0]);
        // Cuts the four leading characters, a space and three dots, and the last one, so that only
        // the number is parsed.
        Assert.All(texts, t => Assert.InRange(int.Parse(t[4..^1]), 0, 100));
        // Also backs the time difference above: had the fill never reached 0.9, reachedNinety
        // would still be -1 and the difference would hold by itself.
        Assert.True(lastFill >= 0.9f);
    }

    [Theory]
    [InlineData(false, 0, 3)]   // same day: the count stands
    [InlineData(false, -1, 0)]  // a new day
    [InlineData(null, 0, 0)]    // without the new-day flag every start counts as a new day
    public void Rating_counter_resets_on_a_new_day(bool? isNewDay, int lastPlayedDays, int count)
    {
        var store = new MemoryPreferenceStore();
        // For null the key is not written at all, which the game treats differently from a stored
        // false.
        if (isNewDay is bool flag) store.SetBool(GameRun.Key("KEY_Is_New_Day"), flag);
        store.SetInt(GameRun.Key("KEY_Last_Date_Played"), MyExtensions.Get_TimeStamp_Not_Second(GameRun.Today.AddDays(lastPlayedDays)));
        // Starting from 3 keeps the two outcomes apart: a kept count reads 3, a reset one 0.
        store.SetInt(GameRun.Key("Key_Count_Show_Rate_App_Daily"), 3);
        using var run = new GameRun(store).Start();
        run.Frames(2);
        Assert.Equal(count, store.GetInt(GameRun.Key("Key_Count_Show_Rate_App_Daily"), -1));
        // A reset day is also recorded as the last day played; a kept one is left alone.
        var lastPlayed = count == 0 ? GameRun.Today : GameRun.Today.AddDays(lastPlayedDays);
        Assert.Equal(MyExtensions.Get_TimeStamp_Not_Second(lastPlayed), store.GetInt(GameRun.Key("KEY_Last_Date_Played"), -1));
        if (lastPlayedDays < 0) Assert.True(store.GetBool(GameRun.Key("KEY_Is_New_Day"), false));
    }

    [Fact]
    public void Full_coin_switch_fills_the_purse_after_the_first_frame()
    {
        var store = new MemoryPreferenceStore();
        // With 7 coins in the purse, a result of 10000 shows that the switch sets the amount;
        // adding would give 10007.
        store.SetInt(GameRun.Key("key_coin"), 7);
        using var run = new GameRun(store, options: new Game_Options { Content_Root = GameRun.ContentRoot, Full_Coin = true }).Start();
        int notified = 0;
        // Subscribed after the start but before the first frame, so the notification counted must
        // come from that frame.
        Game_Assets.Current.m_Live_Data_Coin_Change.OnValueChanged += () => notified++;
        run.Frames(1);
        Assert.Equal(10000, store.GetInt(GameRun.Key("key_coin"), 0));
        Assert.True(notified >= 1);
    }

    [Fact]
    public void A_second_start_keeps_every_entry()
    {
        var store = new MemoryPreferenceStore();
        // The first game is disposed before the second starts; only the store passes from one to
        // the other.
        using (var first = new GameRun(store).Start()) first.Until(() => first.Scene == "Home");
        var before = store.All().ToDictionary(e => e.Key, e => e.Value);
        using (var second = new GameRun(store).Start()) second.Until(() => second.Scene == "Home");
        foreach (var (k, v) in before) Assert.True(store.Has(k), k);
        // Values may differ after the second start. With every earlier key present, an equal count
        // means that no key was added.
        Assert.Equal(before.Count, store.All().Count);
    }
}

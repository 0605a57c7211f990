/*
 * Runs the whole program headless inside the test process and checks what it leaves behind: the
 * exit code, the log, the store dump and the files in the data folder. Most tests build their run
 * with Headless_Run on one temp folder per test case, so runs within a test share a store. The
 * option tests expect exit code 2 and the usage text on the error stream.
 */
using System.Text.Json;
using Playhouse.Desktop;
using Playhouse.Game.Persistence;

namespace Playhouse.Desktop.Tests.CommandLine;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cases that are refused before the run may never create the folder; the
        // DirectoryNotFoundException this raises is an IOException and is swallowed too.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static string Key(string logical) => logical + "_none_org.playhouse.town";

    /// <summary>
    /// Each call starts the program again on the same data folder, so a second call sees the store
    /// the first one left.
    /// </summary>
    private Dictionary<string, JsonElement> RunAndDump() => new Headless_Run(_dir).Dumping_Store().Run().Store_Entries();

    [Fact]
    public void First_run_reaches_home_and_dumps_typed_entries()
    {
        var store = RunAndDump();
        Assert.True(store[Key("First_Install_All")].GetBoolean());
        Assert.True(store[Key("KEY_FIRST_TIME_CLICK_HOUSE")].GetBoolean());
        Assert.Equal(MyExtensions.Get_TimeStamp_Not_Second(DateTime.Now), store[Key("KEY_Last_Date_Played")].GetInt32());
        Assert.Equal(0, store[Key("Key_Type_Action_Change_Scene")].GetInt32());
        Assert.Contains("Scene active: Home (1)", File.ReadAllText(new Headless_Run(_dir).Log_File));
    }

    [Fact]
    public void Second_run_keeps_every_entry_and_a_broken_store_is_set_aside()
    {
        var first = RunAndDump();
        var second = RunAndDump();
        foreach (var key in first.Keys) Assert.True(second.ContainsKey(key), key);

        var db = Path.Combine(_dir, "playhouse.db");
        // The pattern also takes the -wal and -shm companions, so nothing of the old store is left
        // beside the broken file.
        foreach (var f in Directory.GetFiles(_dir, "playhouse.db*")) File.Delete(f);
        File.WriteAllText(db, "this is not a database");
        var third = RunAndDump();
        Assert.True(third[Key("First_Install_All")].GetBoolean());
        // Companions set aside would match this pattern too, so a single match also shows that
        // only the main file was moved.
        var aside = Assert.Single(Directory.GetFiles(_dir, "playhouse.db.broken-*"));
        Assert.Equal("this is not a database", File.ReadAllText(aside));
    }

    [Fact]
    public void A_store_dump_into_a_folder_that_does_not_exist_yet_is_written_there()
    {
        var dump = Path.Combine(_dir, "not", "yet", "store.json");
        var run = new Headless_Run(_dir).For_Frames(30).Dumping_Store(dump).Run();
        Assert.True(run.Store_Entries().Count > 0);
    }

    public static TheoryData<string, string[]> Bad_Values => new()
    {
        { "an empty data folder", new[] { "--data-dir", "" } },
        { "a blank data folder", new[] { "--data-dir", "  " } },
        { "the loading scene", new[] { "--scene", "Loading" } },
        { "a store dump that is a folder", new[] { "--dump-store", Path.GetTempPath() } },
        { "a scene dump that is a folder", new[] { "--dump-scene", Path.GetTempPath() } },
        { "an empty store dump", new[] { "--dump-store", "" } },
    };

    [Theory]
    [MemberData(nameof(Bad_Values))]
    public void A_value_that_cannot_be_meant_is_refused_before_the_run_with_the_usage(string what, string[] bad)
    {
        Assert.NotNull(what);
        // A row that brings its own --data-dir must not also get the default one, or the option
        // would be given twice.
        var err = new Headless_Run(_dir, with_Data_Dir: !bad.Contains("--data-dir")).For_Frames(30).With(bad).Refused();
        Assert.Contains("Usage: Playhouse", err);
        // Stack trace lines in .NET begin this way, so the refusal must be a plain message and not
        // an unhandled exception.
        Assert.DoesNotContain("   at ", err);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--size", "big")]
    [InlineData("--data-dir")]
    [InlineData("--draw-art", "big")]
    [InlineData("--draw-art", "-1")]
    [InlineData("--draw-art", "NaN")]
    [InlineData("--cache-dir", " ")]
    public void Bad_options_print_the_usage_and_exit_2(params string[] args)
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            // Main gets the bare arguments, without the valid options Headless_Run would add, so
            // that "--data-dir" really stands last with no value.
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("Usage: Playhouse", err.ToString());
    }
}

/*
 * Runs the program's --check-content mode in-process on a copy of the content, and expects a
 * behaviour name misspelt in one template to give exit code 1 and be named in the output.
 */
using Playhouse.Desktop;
using Playhouse.Game.Tests.Catalogues;

namespace Playhouse.Desktop.Tests.CommandLine;

public sealed class CheckContentTests
{
    private static (int Code, string Output) Check(string contentRoot)
    {
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try
        {
            return (Program.Main(new[] { "--check-content", "--content", contentRoot, "--log", Path.Combine(contentRoot, "log.txt") }), output.ToString());
        }
        finally
        {
            Console.SetOut(old);
        }
    }

    [Fact]
    public void A_misspelt_behaviour_fails_the_check_and_is_named()
    {
        using var content = ContentRoot.Copy();
        // The untouched copy has to pass first, so that the later failure can be put down to the
        // edit.
        Assert.Equal(0, Check(content.Root).Code);

        content.Edit("data/templates/floor_2.json", t => t.Replace("\"Collider_Drag_Object\"", "\"Collider_Drag_Objet\""));
        var (code, output) = Check(content.Root);

        Assert.Equal(1, code);
        Assert.Contains("behaviour 'Collider_Drag_Objet' does not exist", output);
    }
}

/*
 * Supplies the rig data that the rig tests share: a small figure written as JSON in the source,
 * and a way to reach the real content folder on disk. Load turns the figure, or any other JSON
 * handed to it, into RigData through RigLoader. ContentRoot searches upwards from the test output,
 * and both Door and the RigLibrary test build on it.
 */
using Playhouse.Engine.Rig;

namespace Playhouse.Engine.Tests.Rig;

/// <summary>
/// The numbers in the figure are part of the tests' expectations. Moving the "chew" event from 0.4
/// s, for instance, breaks the frame-24 check in RigRendererTests, and turning the body by anything
/// but 90 degrees breaks the bone positions in SkeletonTests.
/// </summary>
internal static class TestRigs
{
    /// <summary>
    /// A small figure: root → body → arm, with a head slot whose pieces differ per skin, and
    /// animations that exercise each kind of timeline.
    /// </summary>
    public const string Figure = """
    {
      "name": "figure",
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "x": 0, "y": 1, "rotation": 90 },
        { "name": "arm", "parent": "body", "x": 0.5, "y": 0, "rotation": -90, "scaleX": 2 }
      ],
      "slots": [
        { "name": "back", "bone": "root", "attachment": "back" },
        { "name": "head", "bone": "body", "attachment": "head" },
        { "name": "mouth", "bone": "body", "attachment": "smile" },
        { "name": "hand", "bone": "arm", "color": "#FF000080" }
      ],
      "skins": {
        "default": {
          "back": { "back": { "art": "test/back", "y": 0.5 } },
          "head": { "head": { "art": "test/head-plain" } },
          "mouth": {
            "smile": { "art": "test/smile" },
            "open": { "art": "test/open" },
            "frown": { "art": "test/frown" }
          },
          "hand": { "hand": { "art": "test/hand", "x": 0.1 } }
        },
        "1": { "head": { "head": { "art": "test/head-light" } } },
        "2": {
          "head": { "head": { "art": "test/head-dark" } },
          "mouth": { "smile": { "art": "test/smile-dark" } }
        }
      },
      "events": { "chew": { "int": 7, "string": "crunch" } },
      "animations": {
        "wave": {
          "bones": {
            "arm": {
              "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ],
              "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 0.5, "x": 1, "y": 2 } ],
              "scale": [ { "time": 0, "x": 1, "y": 1, "curve": [0.5, 0, 0.5, 1] }, { "time": 1, "x": 3, "y": 1 } ]
            }
          }
        },
        "talk": {
          "duration": 1,
          "slots": {
            "mouth": { "attachment": [ { "time": 0.25, "name": "open" }, { "time": 0.5, "name": "smile" }, { "time": 0.75, "name": null } ] },
            "head": { "color": [ { "time": 0.2, "color": "#FFFFFF" }, { "time": 0.6, "color": "#00000000" } ] }
          }
        },
        "eat": {
          "duration": 1.2,
          "events": [
            { "time": 0, "name": "start" },
            { "time": 0.4, "name": "chew" },
            { "time": 0.8, "name": "chew", "int": 2, "float": 0.5 },
            { "time": 1.2, "name": "swallow" }
          ]
        },
        "blink": { }
      }
    }
    """;

    /// <summary>
    /// Without an argument this loads the figure. The inline JSON of other tests can go through the
    /// same path.
    /// </summary>
    public static RigData Load(string json = Figure) => RigLoader.Load(json);

    /// <summary>The repository's content folder, found from the test's build output.</summary>
    public static string ContentRoot
    {
        get
        {
            // Climbs one directory at a time from the test binaries. Parent is null at the drive's
            // root, which ends the loop.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                // Both conditions must hold in the same directory: the solution file marks the
                // repository root, so a content folder lying elsewhere on the way up is not taken
                // by mistake.
                if (File.Exists(Path.Combine(dir.FullName, "Playhouse.sln")) && Directory.Exists(candidate)) return candidate;
            }
            // Throwing here gives a clear reason, where a null path would fail later inside
            // Path.Combine or a loader.
            throw new InvalidOperationException("content/ not found above the test output");
        }
    }

    /// <summary>
    /// Reads the file by its full path, so it works whether or not RigLibrary.ContentRoot has been
    /// set.
    /// </summary>
    public static RigData Door() => RigLoader.LoadFile(Path.Combine(ContentRoot, "rig", "door.json"));
}

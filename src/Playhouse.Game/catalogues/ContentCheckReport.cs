namespace Playhouse.Game.Catalogues;

/// <summary>The outcome of <see cref="ContentCheck.Run"/>.</summary>
public sealed class ContentCheckReport
{
    /// <summary>Everything wrong with the content; clean content has none.</summary>
    public List<ContentProblem> Problems { get; } = new();

    /// <summary>
    /// Art pieces that data names but that are not drawn yet and are listed in data/art-todo.txt: work
    /// for the art pass, not errors. One entry per piece, at its first reference.
    /// </summary>
    public List<ContentProblem> Art_To_Draw { get; } = new();

    /// <summary>
    /// Behaviours and designer fields that templates name but that the game does not build yet, listed in
    /// data/behaviours-todo.txt: objects carrying them act as plain objects until they are written.
    /// </summary>
    public List<ContentProblem> Behaviours_To_Build { get; } = new();

    public bool Is_Clean => Problems.Count == 0;

    public override string ToString()
    {
        var lines = new List<string> { $"{Problems.Count} problems, {Art_To_Draw.Count} art pieces still to draw, {Behaviours_To_Build.Count} behaviours or fields still to build" };
        lines.AddRange(Problems.Select(p => "  " + p));
        return string.Join(Environment.NewLine, lines);
    }
}

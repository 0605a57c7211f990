namespace Playhouse.Game.Catalogues;

/// <summary>One thing wrong in the content: the file (relative to the content root), the entry, and what is wrong.</summary>
public sealed record ContentProblem(string File, string Name, string Message)
{
    public override string ToString() => Name.Length == 0 ? $"{File}: {Message}" : $"{File}: {Name}: {Message}";
}

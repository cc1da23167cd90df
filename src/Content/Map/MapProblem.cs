namespace GorvoSchool.Content.Map;

/// <summary>One fault of a map: the cell it concerns (none for a count), the rule broken, and what is wrong.</summary>
public sealed record MapProblem(GridPos? Cell, string Rule, string Text)
{
    public override string ToString() => Cell is { } cell ? $"{cell} {Rule}: {Text}" : $"map {Rule}: {Text}";
}

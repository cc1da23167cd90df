namespace GorvoSchool.Content.Map;

/// <summary>A map that parses but breaks the lint's rules; the message lists every problem.</summary>
public sealed class InvalidMapException(string source, IReadOnlyList<MapProblem> problems)
    : Exception($"{source}: {problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}")
{
    public IReadOnlyList<MapProblem> Problems { get; } = problems;
}

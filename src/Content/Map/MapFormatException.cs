namespace GorvoSchool.Content.Map;

/// <summary>A map file that cannot be read; <see cref="Errors"/> holds every fault found, each with its line.</summary>
public sealed class MapFormatException(string source, IReadOnlyList<string> errors)
    : Exception($"{source}: {errors.Count} format error(s):{Environment.NewLine}{string.Join(Environment.NewLine, errors)}")
{
    public IReadOnlyList<string> Errors { get; } = errors;
}

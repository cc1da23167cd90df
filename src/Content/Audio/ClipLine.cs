using GorvoSchool.Engine;

namespace GorvoSchool.Content.Audio;

/// <summary>One clip of the sound table: its field, its volume group, and for a spoken line who says what.</summary>
public sealed record ClipLine(string Field, AudioGroup Group, string? Speaker, string? Words);

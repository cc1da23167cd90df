using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Where one glyph of a font face lies in its atlas, and where it goes relative to the pen: the offset from
/// the pen to the picture's top-left (from the top of the line), and how far the pen then moves, in the
/// face's pixels. A glyph with an empty source draws nothing (a space).
/// </summary>
internal readonly record struct FontGlyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

namespace GorvoSchool.Engine;

/// <summary>The cells of a <see cref="StaticGrid"/> a collider sits in, corners included.</summary>
internal readonly record struct CellRange(int X0, int Z0, int X1, int Z1);

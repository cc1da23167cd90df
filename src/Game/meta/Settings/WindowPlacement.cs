namespace GorvoSchool.Gameplay;

/// <summary>Where the window stood and how big it was the last time it was a window, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);

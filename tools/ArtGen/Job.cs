namespace GorvoSchool.Tools.ArtGen;

/// <summary>One picture to make: where it goes, its size and how to draw it.</summary>
public sealed record Job(string Path, int Width, int Height, Action<Canvas> Draw, bool Tile = false)
{
    public Canvas Render()
    {
        var c = new Canvas(Width, Height, Tile);
        Draw(c);
        return c;
    }
}

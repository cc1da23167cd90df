namespace GorvoSchool.Content.Map;

/// <summary>A parsed school map: a rectangle of cells, each with its legend character and kind.</summary>
public sealed class SchoolMap
{
    private readonly CellKind[] _kinds;
    private readonly char[] _symbols;

    public SchoolMap(int width, int height, CellKind[] kinds, char[] symbols)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"A map needs at least one cell, not {width} x {height}.");
        if (kinds.Length != width * height || symbols.Length != width * height)
            throw new ArgumentException($"A {width} x {height} map needs {width * height} cells.");
        Width = width;
        Height = height;
        _kinds = kinds;
        _symbols = symbols;
    }

    public int Width { get; }

    public int Height { get; }

    public bool Contains(GridPos p) => p.Col >= 0 && p.Col < Width && p.Row >= 0 && p.Row < Height;

    public bool IsOnEdge(GridPos p) => p.Col == 0 || p.Row == 0 || p.Col == Width - 1 || p.Row == Height - 1;

    /// <summary>The kind of a cell; outside the map everything is wall.</summary>
    public CellKind KindAt(GridPos p) => Contains(p) ? _kinds[Index(p)] : CellKind.Wall;

    public char SymbolAt(GridPos p) => Contains(p) ? _symbols[Index(p)] : ' ';

    /// <summary>Every cell of a kind, row by row from the north-west corner.</summary>
    public List<GridPos> CellsOf(CellKind kind)
    {
        var cells = new List<GridPos>();
        for (int i = 0; i < _kinds.Length; i++)
        {
            if (_kinds[i] == kind)
                cells.Add(new GridPos(i % Width, i / Width));
        }
        return cells;
    }

    private int Index(GridPos p) => (p.Row * Width) + p.Col;
}

using GorvoSchool.Content.Map;

namespace GorvoSchool.Content.School;

/// <summary>A rectangle of cells: its north-west cell and its size in cells.</summary>
public readonly record struct GridRect(int Col, int Row, int Cols, int Rows)
{
    public bool Contains(GridPos p) => p.Col >= Col && p.Col < Col + Cols && p.Row >= Row && p.Row < Row + Rows;
}

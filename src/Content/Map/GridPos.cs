namespace GorvoSchool.Content.Map;

/// <summary>A cell of the map: column from the west edge, row from the north edge, both from 0.</summary>
public readonly record struct GridPos(int Col, int Row)
{
    public GridPos North => new(Col, Row - 1);

    public GridPos South => new(Col, Row + 1);

    public GridPos West => new(Col - 1, Row);

    public GridPos East => new(Col + 1, Row);

    /// <summary>The cell a step away, the step given as a column and row offset.</summary>
    public static GridPos operator +(GridPos p, GridPos step) => new(p.Col + step.Col, p.Row + step.Row);

    public override string ToString() => $"({Col}, {Row})";
}

namespace GorvoSchool.Content.Map;

/// <summary>A cell of the map: column from the west edge, row from the north edge, both from 0.</summary>
public readonly record struct GridPos(int Col, int Row)
{
    public GridPos North => new(Col, Row - 1);

    public GridPos South => new(Col, Row + 1);

    public GridPos West => new(Col - 1, Row);

    public GridPos East => new(Col + 1, Row);

    public override string ToString() => $"({Col}, {Row})";
}

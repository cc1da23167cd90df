namespace GorvoSchool.Content.Map;

/// <summary>A connected patch of room floor (classroom, staff room, office, closet) and the doors that open onto it.</summary>
public sealed class MapRoom(int id, CellKind floor)
{
    public int Id { get; } = id;

    public CellKind Floor { get; } = floor;

    public List<GridPos> Cells { get; } = new();

    public List<GridPos> Doors { get; } = new();
}

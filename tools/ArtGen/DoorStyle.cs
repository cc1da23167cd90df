namespace GorvoSchool.Tools.ArtGen;

/// <summary>How one kind of door looks.</summary>
public sealed record DoorStyle(string Name, Col Leaf, Col Casing, string Sign, bool Porthole, bool Panels, Col Metal);

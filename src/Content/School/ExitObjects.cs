using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>An exit: the wall that closes it (seen and solid) and the trigger named after its index, off at the start.</summary>
public sealed record ExitObjects(int Index, GridPos Cell, MeshRenderer WallRenderer, BoxCollider WallCollider, BoxCollider Trigger);

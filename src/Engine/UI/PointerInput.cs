using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A pointer event from the host, waiting for the next frame's dispatch.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, int PointerId, Vector2 Position);

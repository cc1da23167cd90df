using System.Numerics;

namespace GorvoSchool.Desktop;

/// <summary>
/// The engine is left-handed and OpenGL right-handed: mirroring X maps one onto the other, so that the
/// engine's right is the screen's right.
/// </summary>
internal static class Space
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToWindow(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>Engine local-to-world matrix (row vectors) for an object.</summary>
    public static Matrix4x4 EngineWorld(Engine.Transform t) =>
        Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);

    /// <summary>
    /// The model matrix that draws a window-space local mesh where the engine places it, transposed into
    /// the column-vector layout the native library reads.
    /// </summary>
    public static Matrix4x4 WindowModel(Matrix4x4 engineWorld) => Matrix4x4.Transpose(Mirror * engineWorld * Mirror);
}

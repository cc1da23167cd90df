using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The secret ending's teacher: a flat figure whose four corners follow four control points that its
/// animation moves, and whose animation is blended by the angle the player looks at it from.
/// </summary>
public sealed class SecretGorvo : Script
{
    public const int CornerCount = 4;

    /// <summary>The figure's own factor from degrees to its blend angle (not quite pi / 180).</summary>
    public const float BlendFactor = 0.017f;

    public const string BlendX = "BlendX";
    public const string BlendY = "BlendY";

    public Transform[] points = [];
    public Transform? playerTform;
    public Transform? tform;
    public Animator? anim;

    private Mesh? mesh;
    private Vector3[] vertices = [];
    private int _corners;

    protected override void Start()
    {
        mesh = GetComponent<MeshRenderer>()?.Mesh;
        vertices = mesh?.Vertices ?? [];
        // A figure with fewer corners or points than four moves what it has and leaves the rest.
        _corners = Math.Min(CornerCount, Math.Min(vertices.Length, points.Length));
        if (_corners < CornerCount)
            Log.Warning($"SecretGorvo on '{Name}': {points.Length} control points and {vertices.Length} corners; only {_corners} follow.");
        for (int i = 0; i < _corners; i++)
            points[i].LocalPosition = vertices[i];
    }

    protected override void Update()
    {
        if (tform is not null && playerTform is not null && anim is not null)
        {
            float a = ViewAngle(tform.Forward, playerTform.Position - tform.Position) * BlendFactor;
            anim.SetFloat(BlendX, MathF.Cos(a));
            anim.SetFloat(BlendY, MathF.Sin(a));
        }
        if (mesh is null || _corners == 0)
            return;
        for (int i = 0; i < _corners; i++)
            vertices[i] = points[i].LocalPosition;
        mesh.MarkChanged();
    }

    /// <summary>
    /// The unsigned angle in degrees (0 to 180) between the figure's facing and the way to the viewer; a
    /// viewer standing on the figure (no way to him) counts as straight ahead.
    /// </summary>
    public static float ViewAngle(Vector3 forward, Vector3 toViewer)
    {
        float lengths = forward.Length() * toViewer.Length();
        if (!(lengths > 1e-6f) || !float.IsFinite(lengths))
            return 0f;
        float cos = Math.Clamp(Vector3.Dot(forward, toViewer) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}

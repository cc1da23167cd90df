using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>An agent's place on its path: the corners and the leg it is walking. Works on the floor plane only.</summary>
internal sealed class PathFollower
{
    // Room for a path across the whole school, so a long one met late in a run does not grow the list.
    private readonly List<Vector3> _corners = new(256);
    private int _next;
    private Vector3 _legStart;

    /// <summary>Filled by the path finder, then <see cref="Begin"/> starts walking it.</summary>
    public List<Vector3> Corners => _corners;

    public void Begin()
    {
        _next = 1;
        _legStart = _corners[0];
    }

    public void Clear()
    {
        _corners.Clear();
        _next = 0;
    }

    /// <summary>Length still to walk from <paramref name="position"/> (which may have drifted off the path).</summary>
    public float RemainingFrom(Vector3 position) => RemainingFrom(position, 0f, 0f, float.PositiveInfinity);

    /// <summary>
    /// The length still to walk summed as <see cref="RemainingFrom(Vector3)"/> sums it, but no further than this
    /// frame needs: once what lies past <paramref name="stop"/> and a step of <paramref name="stride"/> is more than
    /// <paramref name="tolerance"/>, the farther corners can change neither the step nor the arrival, so they are not read.
    /// </summary>
    public float RemainingFrom(Vector3 position, float stop, float stride, float tolerance)
    {
        if (_next <= 0 || _next >= _corners.Count)
            return 0f;
        float total = FlatDistance(position, _corners[_next]);
        for (int i = _next + 1; i < _corners.Count && total - stop - stride <= tolerance; i++)
            total += FlatDistance(_corners[i - 1], _corners[i]);
        return total;
    }

    /// <summary>How far <paramref name="position"/> lies from the leg being walked.</summary>
    public float DriftFrom(Vector3 position)
    {
        if (_next <= 0 || _next >= _corners.Count)
            return 0f;
        var a = new Vector2(_legStart.X, _legStart.Z);
        var ab = new Vector2(_corners[_next].X, _corners[_next].Z) - a;
        var ap = new Vector2(position.X, position.Z) - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 1e-12f ? Mathf.Clamp01(Vector2.Dot(ap, ab) / lengthSquared) : 0f;
        return (ap - (ab * t)).Length();
    }

    /// <summary>
    /// Walks <paramref name="distance"/> along the path from <paramref name="position"/>, turning at corners on
    /// the way; returns the new position and leaves in <paramref name="direction"/> the heading of the last leg walked.
    /// </summary>
    public Vector3 Advance(Vector3 position, float distance, ref Vector3 direction)
    {
        while (_next < _corners.Count)
        {
            var corner = new Vector3(_corners[_next].X, position.Y, _corners[_next].Z);
            var delta = corner - position;
            float length = delta.Length();
            if (length > 1e-6f)
                direction = delta / length;
            if (distance < length)
                return position + (direction * distance);
            distance -= length;
            position = corner;
            _legStart = corner;
            _next++;
        }
        return position;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();
}

/*
 * Moves its own transform directly each frame from the keys held, scaled by frame time so that
 * speed does not depend on frame rate.
 */
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>Walks the test room's camera: W/S forward and back, A/D sideways, left/right arrows turn.</summary>
public sealed class TestRoomCamera : Script
{
    public float MoveSpeed { get; set; } = 3f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 90f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Turning comes first, so the walk below already follows the new heading.
        float turn = Axis(Key.Right, Key.Left);
        if (turn != 0f)
            Transform.Rotate(Vector3.UnitY, turn * TurnSpeed * dt);

        var forward = Transform.Forward;
        forward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        // A quarter turn in the floor plane: forward (0, 0, 1) gives right (1, 0, 0).
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var move = (forward * Axis(Key.W, Key.S)) + (right * Axis(Key.D, Key.A));
        // Normalizing keeps diagonals at MoveSpeed; a zero vector would turn into NaN, hence the
        // test.
        if (move != Vector3.Zero)
            Transform.Position += Vector3.Normalize(move) * MoveSpeed * dt;
    }

    private static float Axis(Key positive, Key negative) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}

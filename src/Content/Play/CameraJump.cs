using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The view in the rope game: it turns to the girl and looks down at her rope while the game runs, rises while
/// the camera animator's "isJump" is on and lands when it is off. The player is held and cannot turn himself,
/// and she may have caught him from behind: without the turn he would be timing jumps on a rope he cannot see.
/// </summary>
public sealed class CameraJump : Script
{
    public Animator? animator;
    public PlayTime_Rope? rope;

    private float _restHeight;
    private float _tilt;

    protected override void Start() => _restHeight = Transform.LocalPosition.Y;

    protected override void LateUpdate()
    {
        if (animator is null)
            return;
        float step = Time.DeltaTime;
        float height = _restHeight + (animator.GetBool(PlayTime_Rope.IsJumpParameter) ? CharacterDesign.JumpHeight : 0f);
        var at = Transform.LocalPosition;
        if (at.Y != height)
        {
            at.Y = Toward(at.Y, height, CharacterDesign.JumpSpeed * step);
            Transform.LocalPosition = at;
        }
        bool isPlaying = rope is { IsPlaying: true };
        if (isPlaying && Transform.Parent is { } body)
            FaceRope(body, rope!.Transform.Position, step);
        float tilt = isPlaying ? CharacterDesign.RopeLookDown : 0f;
        if (_tilt == tilt)
            return;
        // Only the pitch is the game's: the turn the look-back gives the camera stays.
        _tilt = Toward(_tilt, tilt, CharacterDesign.RopeLookSpeed * step);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(_tilt, angles.Y, 0f);
    }

    /// <summary>Turns the player's body, not the camera, so the look-back's turn of the camera stays its own.</summary>
    private static void FaceRope(Transform body, System.Numerics.Vector3 rope, float step)
    {
        float off = FloorPlane.SignedAngle(body.Forward, FloorPlane.Direction(body.Position, rope));
        if (off == 0f)
            return;
        float turn = CharacterDesign.RopeFaceSpeed * step;
        body.Rotate(System.Numerics.Vector3.UnitY, Math.Clamp(off, -turn, turn));
    }

    private static float Toward(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}

using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The view's hop in the rope game: rises while the camera animator's "isJump" is on, lands when it is off.</summary>
public sealed class CameraJump : Script
{
    public Animator? animator;

    private float _restHeight;

    protected override void Start() => _restHeight = Transform.LocalPosition.Y;

    protected override void LateUpdate()
    {
        if (animator is null)
            return;
        float target = _restHeight + (animator.GetBool(PlayTime_Rope.IsJumpParameter) ? CharacterDesign.JumpHeight : 0f);
        var at = Transform.LocalPosition;
        if (at.Y == target)
            return;
        float step = CharacterDesign.JumpSpeed * Time.DeltaTime;
        at.Y = at.Y < target ? MathF.Min(at.Y + step, target) : MathF.Max(at.Y - step, target);
        Transform.LocalPosition = at;
    }
}

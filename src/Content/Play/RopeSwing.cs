using GorvoSchool.Engine;

namespace GorvoSchool.Content.Play;

/// <summary>
/// Turns the girl's rope by its animator's looping state: over the top, down to the floor in the middle of each
/// jump window, and round again. The animator's events open and close the windows at the same moments.
/// </summary>
public sealed class RopeSwing : Script
{
    public const string TurnState = "Turn";

    public Animator? animator;
    public Transform? pivot;

    protected override void OnEnable() => animator?.Play(TurnState, CharacterDesign.RopeTurnSeconds);

    protected override void LateUpdate()
    {
        if (animator is null || pivot is null)
            return;
        pivot.LocalRotation = Rotations.Euler(AngleAt(animator.StateTime), 0f, 0f);
    }

    /// <summary>Degrees about the rope's axis, 0 at the top and 180 on the floor, reached mid-window.</summary>
    public static float AngleAt(float stateTime)
    {
        const float floorAt = (CharacterDesign.RopeWindowOpens + CharacterDesign.RopeWindowCloses) / 2f;
        return 180f + (360f * (stateTime - floorAt) / CharacterDesign.RopeTurnSeconds);
    }
}

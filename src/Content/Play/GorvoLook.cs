/*
 * Polls the animator's step flag in each late update and makes the renderer's sprite match,
 * keeping no state of its own.
 */
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>Shows the teacher's stepping picture while his animator's "isStep" is on.</summary>
public sealed class GorvoLook : Script
{
    public Animator? animator;
    public SpriteRenderer? image;
    public Sprite? standing;
    public Sprite? stepping;

    protected override void LateUpdate()
    {
        if (animator is null || image is null)
            return;
        // An unset picture is not skipped: its null goes to the renderer.
        var wanted = animator.GetBool(NPC_Gorvo.IsStepParameter) ? stepping : standing;
        if (!ReferenceEquals(image.Sprite, wanted))
            image.Sprite = wanted;
    }
}

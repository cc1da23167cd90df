using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>Shows the teacher's face for the quiz portrait's "State": -1 neutral, 0 asking, 1 pleased, 2 angry.</summary>
public sealed class PortraitByState : Script
{
    public const string StateParameter = NotebookExamples.StateParameter;

    /// <summary>The lowest state; faces are indexed from it.</summary>
    public const int FirstState = -1;

    private int _shown = int.MinValue;

    public Animator? animator;
    public Image? image;

    /// <summary>One face per state, from <see cref="FirstState"/> upward.</summary>
    public Sprite?[] faces = [];

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (animator is null || image is null)
            return;
        int state = animator.GetInteger(StateParameter);
        if (state == _shown)
            return;
        _shown = state;
        int index = state - FirstState;
        // A state without a face of its own keeps the neutral one.
        image.Sprite = index >= 0 && index < faces.Length ? faces[index] : (faces.Length > 0 ? faces[0] : null);
    }
}

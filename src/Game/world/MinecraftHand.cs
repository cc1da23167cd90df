using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The hand on the HUD that swings each time the action button is pressed.</summary>
public sealed class MinecraftHand : Script
{
    public const string IsPlayParameter = "IsPlay";
    public const float SwingSeconds = 0.3f;

    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    // A second press inside the swing schedules another return but the first one still ends the swing.
    public void MY_Action()
    {
        _animator?.SetBool(IsPlayParameter, true);
        Invoke(_AnimatorDisable, SwingSeconds);
    }

    private void _AnimatorDisable() => _animator?.SetBool(IsPlayParameter, false);
}

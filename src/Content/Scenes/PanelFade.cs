using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The splash's black panel: it lifts off the picture as the scene opens and comes down again when its
/// animator is given the finish trigger.
/// </summary>
public sealed class PanelFade : Script
{
    public const float InSeconds = 0.4f;
    public const float OutSeconds = 1f;

    public Animator? animator;
    public Image? panel;

    private bool _isFinishing;
    private float _alpha = 1f;

    protected override void Update()
    {
        if (animator is not null && animator.ConsumeTrigger(Screensaver.FinishTrigger))
            _isFinishing = true;
        float step = _isFinishing ? Time.DeltaTime / OutSeconds : -Time.DeltaTime / InSeconds;
        _alpha = Mathf.Clamp01(_alpha + step);
        if (panel is not null)
            panel.Color = panel.Color with { A = _alpha };
    }
}

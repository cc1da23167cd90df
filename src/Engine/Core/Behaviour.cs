/*
 * Feeds the enabled switch into Component's liveness check, so changing it can raise the enable or
 * disable hook at once.
 */
namespace GorvoSchool.Engine;

/// <summary>A component with an enabled switch.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            // Stored first, because RefreshLive reads it through SwitchedOn.
            _enabled = value;
            if (IsAttached)
                RefreshLive();
        }
    }

    internal override bool SwitchedOn => _enabled;

    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;
}

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>On first touch switches another collider off (and, if asked, straight back on), as a character disarms its zone on a catch.</summary>
public sealed class DisarmOnEnter : Script
{
    public Collider? Target { get; set; }

    public bool SwitchBackOn { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Target is null)
            return;
        Target.Enabled = false;
        if (SwitchBackOn)
            Target.Enabled = true;
    }
}

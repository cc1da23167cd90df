namespace GorvoSchool.Engine;

/// <summary>
/// Hands the trigger messages of its object's colliders to a script elsewhere, so a trigger can live on a
/// child with a layer of its own (one that blocks no sight) while its owner reacts.
/// </summary>
public sealed class TriggerRelay : Script
{
    public Script? Target { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAlive(Target))
            Target!.SendTriggerEnter(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsAlive(Target))
            Target!.SendTriggerStay(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsAlive(Target))
            Target!.SendTriggerExit(other);
    }
}

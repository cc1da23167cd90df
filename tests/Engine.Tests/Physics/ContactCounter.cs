namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>Counts contact messages without keeping anything, for runs that must not allocate.</summary>
public sealed class ContactCounter : Script
{
    public int Messages { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Messages++;

    protected override void OnTriggerStay(Collider other) => Messages++;

    protected override void OnTriggerExit(Collider other) => Messages++;

    protected override void OnCollisionEnter(Collision collision) => Messages++;

    protected override void OnCollisionExit(Collision collision) => Messages++;
}

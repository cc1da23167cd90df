namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>On its first trigger stay adds a <see cref="ContactLog"/> to its own object, as a handler may.</summary>
public sealed class AddLogOnStay : Script
{
    public ContactLog? Added { get; private set; }

    protected override void OnTriggerStay(Collider other) => Added ??= GameObject.AddComponent<ContactLog>();
}

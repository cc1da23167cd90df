using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>Writes each contact message as a short token: +T/~T/-T for trigger enter/stay/exit, +C/-C for collisions.</summary>
public sealed class ContactLog : Script
{
    public List<string> Events { get; } = new();

    public Vector3 LastNormal { get; private set; }

    public Vector3 LastPoint { get; private set; }

    /// <summary>Events since the last call, joined by spaces, each with the other object's name.</summary>
    public string Take()
    {
        string text = string.Join(" ", Events);
        Events.Clear();
        return text;
    }

    protected override void OnTriggerEnter(Collider other) => Events.Add($"+T {other.Name}");

    protected override void OnTriggerStay(Collider other) => Events.Add($"~T {other.Name}");

    protected override void OnTriggerExit(Collider other) => Events.Add($"-T {other.Name}");

    protected override void OnCollisionEnter(Collision collision) => Record("+C", collision);

    protected override void OnCollisionExit(Collision collision) => Record("-C", collision);

    private void Record(string token, Collision collision)
    {
        Events.Add($"{token} {collision.GameObject.Name}");
        LastNormal = collision.Normal;
        LastPoint = collision.Point;
    }
}

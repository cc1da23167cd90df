/*
 * Each builder makes a new GameObject, sets its transform, adds the component and returns that
 * component, so a test reaches the object through its GameObject property. Ball builds on Sphere,
 * while Kinematic and Log add to an object the test already has. None of them takes an engine; the
 * tests create theirs first and then drive it with RunSteps.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>Builders for the few kinds of object the physics tests place.</summary>
public static class PhysicsScene
{
    /// <summary>
    /// RunSteps passes this as the length of each frame, so 40 steps cover 40 x 0.02 = 0.8 seconds.
    /// </summary>
    public const float Step = 0.02f;

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>A dynamic body with a solid sphere, like the player.</summary>
    public static Rigidbody Ball(string name, Vector3 position, Vector3 velocity = default, float radius = 0.5f, int layer = 0)
    {
        // The body goes on the same object as the collider, and Sphere's default of no trigger
        // keeps it solid.
        var body = Sphere(name, position, radius, layer).GameObject.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        return body;
    }

    public static Rigidbody Kinematic(Component collider)
    {
        var body = collider.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    public static T Log<T>(Component on) where T : Script, new() => on.GameObject.AddComponent<T>();

    /// <summary>Runs whole fixed steps of physics through the engine's own frame.</summary>
    public static void RunSteps(this GameEngine engine, int steps) => engine.StepFrames(steps, Step);
}

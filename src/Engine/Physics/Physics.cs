/*
 * Forwards ray casts, sphere overlaps and layer rules to the physics world of the current engine,
 * and keeps no state of its own.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's physics.</summary>
public static class Physics
{
    /// <summary>
    /// As -1 has all 32 bits set, layers 0 to 31 pass; a collider with a stray layer number still
    /// fails the mask test.
    /// </summary>
    public const int AllLayers = PhysicsWorld.AllLayers;

    /// <summary>Layers are numbered from 0 to one less than this.</summary>
    public const int LayerCount = LayerMatrix.LayerCount;

    /// <summary>
    /// Looked up on each call, so nothing here holds on to an engine that is no longer current.
    /// </summary>
    private static PhysicsWorld W => GameEngine.Current.Physics;

    /// <summary>The nearest hit; with <paramref name="hitTriggers"/> false the ray passes through triggers (see <see cref="PhysicsWorld.Raycast"/>).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        W.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        W.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Clears the list first, even when the ray is unusable; hits at equal distance come in no
    /// fixed order.
    /// </summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        W.RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// A bad radius throws before the list is cleared; 0 is allowed.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers) =>
        W.OverlapSphere(center, radius, results, layerMask);

    /// <summary>
    /// Works both ways round; a pair already touching gets its exit at the next step.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => W.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => W.GetIgnoreLayerCollision(layerA, layerB);
}

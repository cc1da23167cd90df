using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Moves the dynamic bodies by their velocities and pushes them out of solid colliders on the floor plane.
/// A move is cut into sub-steps of at most half the body's width, so a fast body meets a thin wall
/// before its centre can cross it; the deepest contact is resolved first, so seams between wall boxes
/// do not snag a sliding body. Pushes by other bodies are capped per sub-step and static walls have the
/// last word, so a body squeezed between a pusher and a wall stays on its side of the wall. Pushable
/// kinematic bodies, which move by their transforms, are only pushed: out of other kinematic bodies' solid
/// colliders and then out of walls, never by the dynamic bodies, which give way to them as to any pusher.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>Most sub-steps for one body in one step; reached only by very small, very fast bodies.</summary>
    public const int MaxSubSteps = 32;

    /// <summary>Contacts resolved per sub-step: a corner needs two, a crowd a few more.</summary>
    public const int MaxIterations = 4;

    private const float MinSubStepLength = 0.01f;

    /// <summary>Share of a body's half-width that its move plus pushes may take per sub-step, so its centre never reaches a wall's far side.</summary>
    private const float PushShare = 0.4f;
    private const float MinDepth = 1e-5f;

    /// <summary>How far past a wall's end a steered body is set, so the corner's slanted contact can take it on.</summary>
    private const float EndClearance = 0.05f;

    // Sized for a body in the thick of a crowd by a wall corner, so they do not grow late in a run.
    private readonly List<Collider> _candidates = new(256);
    private readonly List<Collider> _nearby = new(256);

    public void Move(List<Rigidbody> bodies, BroadPhase broad, LayerMatrix layers, float dt)
    {
        // Shoved walkers first, so the free bodies then meet them where they were pushed to.
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsPushedKinematic && !body.IsDestroyed)
                PushKinematic(body, broad, layers, dt);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsDynamic && !body.IsDestroyed)
                MoveBody(body, broad, layers, dt);
        }
    }

    private void MoveBody(Rigidbody body, BroadPhase broad, LayerMatrix layers, float dt)
    {
        var velocity = body.Velocity;
        // Damping acts after the move, so a velocity set for this step (the player's walk) is walked in full.
        float damping = body.Drag > 0f ? MathF.Exp(-body.Drag * dt) : 1f;
        var travel = velocity.Flat() * dt;

        float width = GatherCandidates(body, broad, travel.Length());
        if (width < 0f)
        {
            // Only triggers on this body: nothing to push against.
            Shift(body, travel);
            body.Velocity = velocity * damping;
            return;
        }

        float maxStep = MathF.Max(width * 0.5f, MinSubStepLength);
        float pushBudget = width * PushShare;
        int subSteps = Math.Clamp((int)MathF.Ceiling(travel.Length() / maxStep), 1, MaxSubSteps);
        float subDt = dt / subSteps;
        for (int s = 0; s < subSteps; s++)
        {
            Shift(body, velocity.Flat() * subDt);
            Resolve(body, layers, pushBudget, subDt, ref velocity);
        }
        body.Velocity = velocity * damping;
        _candidates.Clear();
    }

    /// <summary>
    /// A kinematic body has no travel of its own: it is set out of what it overlaps, once however many of its
    /// colliders touch the pusher, within the same per-step budget as a free body.
    /// </summary>
    private void PushKinematic(Rigidbody body, BroadPhase broad, LayerMatrix layers, float dt)
    {
        float width = GatherCandidates(body, broad, 0f, kinematicOnly: true);
        if (width < 0f)
            return;
        var standing = Vector3.Zero;
        Resolve(body, layers, width * PushShare, dt, ref standing);
        _candidates.Clear();
    }

    /// <summary>Collects the solid colliders the body's sweep can reach; returns the body's narrowest solid half-width, or -1 when it has none.
    /// With <paramref name="kinematicOnly"/> the colliders of dynamic bodies are left out: they give way themselves.</summary>
    private float GatherCandidates(Rigidbody body, BroadPhase broad, float reach, bool kinematicOnly = false)
    {
        _candidates.Clear();
        float width = -1f;
        var own = body.StepColliders;
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i].IsTrigger)
                continue;
            float w = own[i].Shape.FlatHalfWidth;
            width = width < 0f ? w : MathF.Min(width, w);
        }
        if (width < 0f)
            return width;

        float margin = reach + 0.01f;
        // A shoved body travels only by its pushes, up to its budget: walls that far off may stop it.
        if (kinematicOnly)
            margin += width * PushShare;
        // Steering round wall ends looks beside and past the end for what would still block the way.
        if (body.CornerSlide > 0f)
            margin += body.CornerSlide + (4f * width);
        var grid = broad.Grid;
        int stamp = grid.NextStamp();
        for (int k = 0; k < own.Count; k++)
        {
            if (own[k].IsTrigger)
                continue;
            ref readonly var shape = ref own[k].Shape;
            grid.Gather(shape.Min.X - margin, shape.Min.Z - margin, shape.Max.X + margin, shape.Max.Z + margin, stamp, GridFilter.SolidsOnly, _nearby);
        }
        AddIfReachable(_nearby, body, own, margin, kinematicOnly);
        _nearby.Clear();
        AddIfReachable(broad.Movers, body, own, margin, kinematicOnly);
        // The order of registration, so ties between equally deep contacts go as they always have.
        ColliderOrder.Sort(_candidates);
        return width;
    }

    private void AddIfReachable(List<Collider> others, Rigidbody body, List<Collider> own, float margin, bool kinematicOnly)
    {
        for (int i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (other.IsDestroyed || other.IsTrigger || (other.StepBody == body) || (kinematicOnly && other.StepBody is { IsDynamic: true }))
                continue;
            for (int k = 0; k < own.Count; k++)
            {
                if (!own[k].IsTrigger && own[k].Shape.BoundsOverlap(other.Shape, margin))
                {
                    _candidates.Add(other);
                    break;
                }
            }
        }
    }

    private void Resolve(Rigidbody body, LayerMatrix layers, float pushBudget, float dt, ref Vector3 velocity)
    {
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            if (!ResolveDeepest(body, layers, dt, ref velocity, ref pushBudget))
                return;
        }
        // Still touching after every try: squeezed between a pusher and a wall, the body gives way to the
        // pusher, for walls are never crossed.
        float none = 0f;
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            if (!ResolveDeepest(body, layers, dt, ref velocity, ref none))
                return;
        }
    }

    /// <summary>Pushes the body out of its deepest contact; false when it touches nothing. Other bodies
    /// count only while <paramref name="pushBudget"/> lasts, and use it up by how far they push.</summary>
    private bool ResolveDeepest(Rigidbody body, LayerMatrix layers, float dt, ref Vector3 velocity, ref float pushBudget)
    {
        bool staticOnly = pushBudget <= 0f;
        var own = body.StepColliders;
        Collider? deepest = null;
        Collider? deepestOwn = null;
        var best = default(ShapeContact);
        best.Depth = MinDepth;
        for (int k = 0; k < own.Count; k++)
        {
            var mine = own[k];
            if (mine.IsTrigger)
                continue;
            for (int i = 0; i < _candidates.Count; i++)
            {
                var other = _candidates[i];
                if ((staticOnly && other.StepBody is not null) || layers.Ignores(mine.Layer, other.Layer))
                    continue;
                if (ShapeContacts.Test(mine.Shape, other.Shape, 0f, out var contact) && contact.Depth > best.Depth)
                {
                    best = contact;
                    deepest = other;
                    deepestOwn = mine;
                }
            }
        }
        if (deepest is null)
            return false;

        var otherBody = deepest.StepBody;
        float depth = best.Depth;
        if (otherBody is not null)
        {
            depth = MathF.Min(depth, pushBudget);
            pushBudget -= depth;
        }
        var push = best.Normal * depth;
        if (otherBody is not null && otherBody.IsDynamic)
        {
            // Two free bodies share the way out.
            Shift(body, push * 0.5f);
            Shift(otherBody, push * -0.5f);
        }
        else
        {
            Shift(body, push);
            // Drop the part of the velocity that runs into the obstacle, so the body slides.
            float into = Vector3.Dot(velocity, best.Normal);
            if (into < 0f)
            {
                velocity -= best.Normal * into;
                if (body.CornerSlide > 0f && otherBody is null)
                    SteerRoundEnd(body, deepestOwn!, deepest, layers, best.Normal, -into * dt);
            }
        }
        return true;
    }

    /// <summary>
    /// A sphere pressed flat against a box near one of its ends is moved sideways toward the end by as far
    /// as the wall stopped it, when nothing solid continues past the end (a seam in a longer wall or an
    /// inner corner does). Its velocity is left alone: the steer lasts only while it keeps pressing.
    /// </summary>
    private void SteerRoundEnd(Rigidbody body, Collider mine, Collider wall, LayerMatrix layers, Vector3 normal, float blocked)
    {
        if (mine.Shape.Kind != ShapeKind.Sphere || wall.Shape.Kind != ShapeKind.Box)
            return;
        ref readonly var sphere = ref mine.Shape;
        ref readonly var box = ref wall.Shape;
        var along = new Vector3(-normal.Z, 0f, normal.X);
        float lateral = Vector3.Dot(sphere.Center - box.Center, along);
        float toEnd = ShapeContacts.FlatRadius(box, along) - MathF.Abs(lateral);
        // Well past the end the contact normal already turns round the corner; far from it, the wall just stops the body.
        if (toEnd <= -EndClearance || toEnd >= body.CornerSlide)
            return;
        float side = lateral >= 0f ? 1f : -1f;
        var probe = sphere;
        // Beside the end and half a radius into the opening, where a seam's neighbour or a closed leaf would be.
        probe.Translate((along * (side * (toEnd + sphere.Radius))) - (normal * (sphere.Radius * 1.5f)));
        probe.Radius *= 0.9f;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var other = _candidates[i];
            if (other != wall && other.StepBody is null && !layers.Ignores(mine.Layer, other.Layer)
                && ShapeContacts.Test(probe, other.Shape, 0f, out _))
                return;
        }
        // Just past the end the corner's own normal takes over.
        Shift(body, along * (side * MathF.Min(blocked, toEnd + EndClearance)));
    }

    public static void Shift(Rigidbody body, Vector3 delta)
    {
        body.StepOffset += delta;
        var own = body.StepColliders;
        for (int i = 0; i < own.Count; i++)
            own[i].Shape.Translate(delta);
    }
}

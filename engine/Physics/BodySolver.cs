using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Moves simulated bodies: gravity, then their velocity, pushed out of solid obstacles with a
/// bounce and sliding friction. A round body in contact turns as if it rolled. Simulated bodies
/// do not collide with each other. Fast bodies move in sub-steps so they cannot pass a thin floor.
/// </summary>
internal sealed class BodySolver
{
    private const int MaxSubSteps = 8;
    private const float RestingSpeed = 0.5f;
    private const float RollingShare = 5f / 7f;

    private readonly List<(SceneObject Owner, WorldShape Shape)> _obstacles = new();

    /// <param name="bodies">The bodies that are not kinematic, in the order they came.</param>
    /// <param name="colliders">The world's colliders, in the broad phase's order: obstacles are met in it.</param>
    public void Step(List<Rigidbody> bodies, BroadPhase colliders, Vector3 gravity, float deltaTime)
    {
        if (!AnySimulated(bodies)) return;
        CollectObstacles(colliders);
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].IsSimulated) Advance(bodies[i], gravity, deltaTime);
    }

    private static bool AnySimulated(List<Rigidbody> bodies)
    {
        foreach (var body in bodies)
            if (body.IsSimulated) return true;
        return false;
    }

    private void CollectObstacles(BroadPhase colliders)
    {
        _obstacles.Clear();
        var solids = colliders.Solids;
        for (int i = 0; i < solids.Count; i++)
        {
            var c = solids[i];
            if (!c.IsLive) continue;
            c.RefreshOwnerLinks();
            if (c.Body is { IsSimulated: true }) continue;
            _obstacles.Add((c.Object, c.CurrentWorldShape()));
        }
    }

    private void Advance(Rigidbody body, Vector3 gravity, float deltaTime)
    {
        var collider = SolidColliderOf(body.Object);
        Vector3 velocity = body.Velocity;
        if (collider is null)
        {
            if (body.UseGravity) velocity += gravity * deltaTime;
            body.Transform.Position += velocity * deltaTime;
            body.Velocity = velocity;
            return;
        }

        WorldShape shape = collider.CurrentWorldShape();
        Vector3 offset = shape.Center - body.Transform.Position;
        Vector3 center = shape.Center;
        float travel = (velocity.Length() + gravity.Length() * deltaTime) * deltaTime;
        int subSteps = Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(0.5f * shape.Thickness, 1e-3f)), 1, MaxSubSteps);
        float h = deltaTime / subSteps;
        Vector3 floorNormal = Vector3.Zero;

        for (int s = 0; s < subSteps; s++)
        {
            if (body.UseGravity) velocity += gravity * h;
            center += velocity * h;
            foreach (var (owner, obstacle) in _obstacles)
            {
                if (owner == body.Object) continue;
                if (!Contact(shape.MovedTo(center), obstacle, out Vector3 normal, out float depth)) continue;
                center += normal * depth;
                velocity = Bounce(velocity, normal, body.Restitution, body.Friction, shape.Kind == ShapeKind.Sphere);
                if (normal.Y > floorNormal.Y) floorNormal = normal;
            }
        }

        body.Transform.Position = center - offset;
        body.Velocity = velocity;
        if (shape.Kind == ShapeKind.Sphere && floorNormal != Vector3.Zero) Roll(body, velocity, floorNormal, shape.Radius, deltaTime);
    }

    private static Collider? SolidColliderOf(SceneObject obj)
    {
        // Indexed: this runs for every simulated body every step, and a foreach over the read-only list would box its enumerator.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: false } collider && collider.IsLive) return collider;
        return null;
    }

    /// <summary>The way out of the obstacle and how far, when the moving shape overlaps it.</summary>
    private static bool Contact(in WorldShape moving, in WorldShape obstacle, out Vector3 normal, out float depth)
    {
        if (moving.Kind == ShapeKind.Sphere && obstacle.Kind == ShapeKind.Box)
            return SphereOutOfBox(moving.Center, moving.Radius, obstacle, out normal, out depth);
        if (moving.Kind == ShapeKind.Sphere)
            return SphereOutOfSphere(moving.Center, moving.Radius, obstacle.Center, obstacle.Radius, out normal, out depth);
        return BoundsOutOfBounds(moving, obstacle, out normal, out depth);
    }

    private static bool SphereOutOfBox(Vector3 center, float radius, in WorldShape box, out Vector3 normal, out float depth)
    {
        Vector3 local = box.ToLocal(center);
        Vector3 half = box.HalfSize;
        Vector3 closest = Vector3.Clamp(local, -half, half);
        Vector3 apart = local - closest;
        float distanceSquared = apart.LengthSquared();
        if (distanceSquared > 1e-12f)
        {
            normal = default;
            depth = 0f;
            if (distanceSquared >= radius * radius) return false;
            float distance = MathF.Sqrt(distanceSquared);
            normal = box.ToWorldDirection(apart / distance);
            depth = radius - distance;
            return true;
        }
        // The centre is inside: leave through the nearest face.
        Vector3 room = half - Vector3.Abs(local);
        Vector3 axis = room.X <= room.Y && room.X <= room.Z ? Vector3.UnitX : room.Y <= room.Z ? Vector3.UnitY : Vector3.UnitZ;
        float along = Vector3.Dot(local, axis);
        normal = box.ToWorldDirection(along < 0f ? -axis : axis);
        depth = Vector3.Dot(room, axis) + radius;
        return true;
    }

    private static bool SphereOutOfSphere(Vector3 center, float radius, Vector3 other, float otherRadius, out Vector3 normal, out float depth)
    {
        Vector3 apart = center - other;
        float reach = radius + otherRadius;
        float distance = apart.Length();
        normal = distance > 1e-6f ? apart / distance : Vector3.UnitY;
        depth = reach - distance;
        return distance < reach;
    }

    private static bool BoundsOutOfBounds(in WorldShape moving, in WorldShape obstacle, out Vector3 normal, out float depth)
    {
        Vector3 overlap = Vector3.Min(moving.Max, obstacle.Max) - Vector3.Max(moving.Min, obstacle.Min);
        normal = Vector3.Zero;
        depth = MathF.Min(overlap.X, MathF.Min(overlap.Y, overlap.Z));
        if (depth <= 0f) return false;
        Vector3 side = moving.Center - obstacle.Center;
        if (depth == overlap.Y) normal = side.Y < 0f ? -Vector3.UnitY : Vector3.UnitY;
        else if (depth == overlap.X) normal = side.X < 0f ? -Vector3.UnitX : Vector3.UnitX;
        else normal = side.Z < 0f ? -Vector3.UnitZ : Vector3.UnitZ;
        return true;
    }

    /// <summary>
    /// Reflects the approach speed scaled by restitution (slow approaches settle) and slows the
    /// sliding by friction. A hard landing cannot stop a ball dead: it starts rolling and keeps
    /// 5/7 of its sliding speed, as a solid ball does, and friction then slows it on the ground.
    /// </summary>
    private static Vector3 Bounce(Vector3 velocity, Vector3 normal, float restitution, float friction, bool rolls)
    {
        float approach = Vector3.Dot(velocity, normal);
        if (approach >= 0f) return velocity;
        Vector3 tangent = velocity - normal * approach;
        float separation = -approach < RestingSpeed ? 0f : -approach * restitution;
        float impulse = separation - approach;
        float slide = tangent.Length();
        if (slide > 1e-6f) tangent *= MathF.Max(rolls ? RollingShare : 0f, 1f - friction * impulse / slide);
        return tangent + normal * separation;
    }

    private static void Roll(Rigidbody body, Vector3 velocity, Vector3 floorNormal, float radius, float deltaTime)
    {
        Vector3 slide = velocity - floorNormal * Vector3.Dot(velocity, floorNormal);
        float speed = slide.Length();
        if (speed < 1e-4f || radius <= 0f) return;
        Vector3 axis = Vector3.Normalize(Vector3.Cross(floorNormal, slide));
        var turn = Quaternion.CreateFromAxisAngle(axis, speed * deltaTime / radius);
        body.Transform.Rotation = turn * body.Transform.Rotation;
    }
}

/*
 * Throws before a setter stores a bad value, with a message naming the property, the value and the
 * component that owns it.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Guards for values set on physics components: a bad one is refused with the owner's name, and the old value stays.</summary>
internal static class PhysicsChecks
{
    public static void Finite(Vector3 value, string property, Component owner)
    {
        if (!value.IsFinite())
            throw new ArgumentOutOfRangeException(property, value, $"{Describe(owner)}: {property} must be finite; got {value}.");
    }

    public static void NonNegative(Vector3 value, string property, Component owner)
    {
        // Must come first: NaN compares false with everything, so the sign test below would let it
        // through.
        Finite(value, property, owner);
        if (value.X < 0f || value.Y < 0f || value.Z < 0f)
            throw new ArgumentOutOfRangeException(property, value, $"{Describe(owner)}: {property} cannot be negative; got {value}.");
    }

    public static void NonNegative(float value, string property, Component owner)
    {
        // Zero passes, while NaN and both infinities are refused by the first test.
        if (!float.IsFinite(value) || value < 0f)
            throw new ArgumentOutOfRangeException(property, value, $"{Describe(owner)}: {property} must be a finite number of at least 0; got {value}.");
    }

    /// <summary>
    /// The object's name is read only once the component is attached; before that the type name
    /// stands alone.
    /// </summary>
    private static string Describe(Component owner) =>
        owner.IsAttached ? $"{owner.GetType().Name} on '{owner.GameObject.Name}'" : owner.GetType().Name;
}

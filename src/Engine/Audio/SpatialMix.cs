using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// How loud and from which side a source is heard. Distance follows the inverse-distance law (6 dB
/// quieter per doubling, as sound is in the open) from MinDistance, eased so it reaches silence exactly
/// at MaxDistance instead of being cut off there.
/// </summary>
public static class SpatialMix
{
    /// <summary>Below this the source is at the listener's head and no side can be told.</summary>
    private const float Nearby = 1e-4f;

    /// <summary>1 within <paramref name="minDistance"/>, falling to 0 at <paramref name="maxDistance"/>.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        float min = MathF.Max(minDistance, Nearby);
        if (distance <= min)
            return 1f;
        if (distance >= maxDistance)
            return 0f;
        float inverse = min / distance;
        float floor = min / maxDistance;
        return (inverse - floor) / (1f - floor);
    }

    /// <summary>
    /// -1 hard left .. 1 hard right: the sideways share of the direction to the source, seen from the
    /// listener's facing on the floor plane. It eases to the middle inside <paramref name="minDistance"/>
    /// so a source walking through the listener does not flip from ear to ear.
    /// </summary>
    public static float Pan(Vector3 listenerPosition, Quaternion listenerRotation, Vector3 sourcePosition, float minDistance)
    {
        var local = Vector3.Transform(sourcePosition - listenerPosition, Quaternion.Conjugate(listenerRotation));
        float flat = MathF.Sqrt((local.X * local.X) + (local.Z * local.Z));
        if (flat < Nearby)
            return 0f;
        float closeness = MathF.Min(1f, local.Length() / MathF.Max(minDistance, Nearby));
        return Mathf.Clamp(local.X / flat, -1f, 1f) * closeness;
    }

    /// <summary>Gain and pan of a source, its spatial blend mixing the flat (1, centre) and the positional result.</summary>
    public static (float Gain, float Pan) Compute(AudioSource source, AudioListener? listener)
    {
        float blend = source.SpatialBlend;
        if (listener is null || blend <= 0f)
            return (source.Volume, 0f);
        var listenerPosition = listener.Transform.Position;
        var sourcePosition = source.Transform.Position;
        float distance = Vector3.Distance(listenerPosition, sourcePosition);
        float attenuation = Attenuation(distance, source.MinDistance, source.MaxDistance);
        float gain = source.Volume * Mathf.Lerp(1f, attenuation, blend);
        float pan = Pan(listenerPosition, listener.Transform.Rotation, sourcePosition, source.MinDistance) * blend;
        return (gain, pan);
    }
}

using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The secret figure's animation: its top corners breathe slowly, and the more the player sees it from
/// the side (the blend's Y) the further its head tilts over.
/// </summary>
public sealed class FigureSway : Script
{
    public const float BreathSeconds = 3.2f;
    public const float Breath = 0.06f;
    public const float Lean = 0.35f;

    public Animator? anim;
    public Transform[] points = [];

    private Vector3[] _rest = [];

    protected override void Start()
    {
        _rest = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
            _rest[i] = points[i].LocalPosition;
    }

    protected override void Update()
    {
        if (anim is null || points.Length < SecretGorvo.CornerCount)
            return;
        float breath = MathF.Sin(Time.GameTime * MathF.Tau / BreathSeconds) * Breath;
        float lean = anim.GetFloat(SecretGorvo.BlendY) * Lean;
        // Corners 2 and 3 are the top ones.
        for (int i = 2; i < SecretGorvo.CornerCount; i++)
            points[i].LocalPosition = _rest[i] + new Vector3(lean, breath, 0f);
    }
}

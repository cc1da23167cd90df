using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// Swings the HUD hand while its animator's "IsPlay" is on: a quick jab toward the screen's centre and back.
/// A swing that has begun always finishes, so a short press still shows one whole stroke.
/// </summary>
public sealed class HandSwing : Script
{
    public const string PlayParameter = MinecraftHand.IsPlayParameter;

    /// <summary>One stroke, in seconds of game time; the hand's own press lasts 0.3 s.</summary>
    public const float StrokeSeconds = MinecraftHand.SwingSeconds;

    /// <summary>How far the hand travels at the height of a stroke, in canvas units.</summary>
    public static readonly Vector2 Reach = new(-70f, 55f);

    private Vector2 _rest;
    private float _strokeTime;
    private bool _moving;

    public Animator? animator;
    public RectTransform? hand;

    public bool IsSwinging => _moving;

    protected override void Awake()
    {
        if (hand is not null)
            _rest = hand.AnchoredPosition;
    }

    protected override void Update()
    {
        if (animator is null || hand is null)
            return;
        if (!_moving)
        {
            if (!animator.GetBool(PlayParameter))
                return;
            _moving = true;
            _strokeTime = 0f;
        }
        _strokeTime += Time.DeltaTime;
        if (_strokeTime >= StrokeSeconds)
        {
            // Another stroke follows at once while the press goes on.
            _strokeTime -= StrokeSeconds;
            _moving = animator.GetBool(PlayParameter);
            if (!_moving)
            {
                Place(0f);
                return;
            }
        }
        Place(MathF.Sin(_strokeTime / StrokeSeconds * MathF.PI));
    }

    private void Place(float amount)
    {
        hand!.AnchoredPosition = _rest + (Reach * amount);
        float scale = 1f + (0.08f * amount);
        hand.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

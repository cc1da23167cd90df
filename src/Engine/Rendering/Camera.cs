using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A perspective view from its object's position along its forward axis.</summary>
public sealed class Camera : Behaviour, IRenderSlot
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 200f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Distance at which fog fully hides the scene; 0 for no fog.</summary>
    public float FogDistance { get; set; }

    /// <summary>Higher draws later (on top); the host draws the deepest enabled camera as the main view.</summary>
    public float Depth { get; set; }

    public float Aspect
    {
        get
        {
            var ui = GameObject.Engine.Ui;
            return ui.ScreenHeight > 0 ? (float)ui.ScreenWidth / ui.ScreenHeight : 16f / 9f;
        }
    }

    /// <summary>A ray from the camera through a viewport point ((0,0) lower-left, (1,1) upper-right).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float x = ((viewport.X * 2f) - 1f) * tanHalf * Aspect;
        float y = ((viewport.Y * 2f) - 1f) * tanHalf;
        var dir = Transform.TransformDirection(new Vector3(x, y, 1f));
        return new Ray(Transform.Position, dir);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ui = GameObject.Engine.Ui;
        return ViewportPointToRay(new Vector2(screen.X / Math.Max(1, ui.ScreenWidth), screen.Y / Math.Max(1, ui.ScreenHeight)));
    }

    int IRenderSlot.RenderSlot { get => RenderSlot; set => RenderSlot = value; }

    internal int RenderSlot { get; private set; } = -1;

    internal override void EngineEnable() => GameObject.Engine.Rendering.Add(this);

    internal override void EngineDisable() => GameObject.Engine.Rendering.Remove(this);
}

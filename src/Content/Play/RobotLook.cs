using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// Picks the robot's picture for the view: one of eight drawn every 45 degrees, chosen by the facing its sprite
/// material's "_Angle" holds and the direction the viewer sees it from.
/// </summary>
public sealed class RobotLook : Script
{
    public Material? spriteMaterial;
    public SpriteRenderer? image;

    /// <summary>The robot seen facing the viewer, then turned 45, 90 ... 315 degrees to the viewer's right.</summary>
    public Sprite?[] views = [];

    public Transform? viewer;

    protected override void LateUpdate()
    {
        if (spriteMaterial is null || image is null || viewer is null || views.Length == 0)
            return;
        var wanted = views[ViewIndex(spriteMaterial.GetFloat(NPC_1stPrize.AngleParameter), image.Transform.Position, viewer.Position, views.Length)];
        if (!ReferenceEquals(image.Sprite, wanted))
            image.Sprite = wanted;
    }

    /// <summary>Which of <paramref name="count"/> views shows a robot facing <paramref name="yaw"/> degrees to a viewer at <paramref name="from"/>.</summary>
    public static int ViewIndex(float yaw, System.Numerics.Vector3 robot, System.Numerics.Vector3 from, int count)
    {
        var toViewer = FloorPlane.Direction(robot, from);
        float viewerYaw = MathF.Atan2(toViewer.X, toViewer.Z) * Mathf.Rad2Deg;
        float turned = viewerYaw - yaw;
        float step = 360f / count;
        int index = (int)MathF.Round(turned / step) % count;
        return index < 0 ? index + count : index;
    }
}

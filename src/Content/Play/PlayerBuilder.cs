/*
 * Assembles the player from a body that moves, a camera child that looks and a spray launcher
 * under the camera, then adds the step driver and the desktop controls as objects of their own.
 * The controller joins the body only after the rigidbody, collider and camera exist, because it
 * takes references to them. Parts hands the pieces to the caller for further wiring.
 */
using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The player: a sphere body with the camera for eyes, its controller, the step driver and the desktop controls.</summary>
internal static class PlayerBuilder
{
    public sealed record Parts(PlayerController Controller, GlobalUpdate Driver, DesktopControls Desktop, Camera Camera, Transform Launcher);

    public static Parts Build(Vector3 start, bool touch)
    {
        var player = new GameObject(Tags.PlayerObjectName) { Tag = Tags.Player, Layer = Layers.Player };
        // The sphere's centre goes to height 1, so with a radius of 0.45 its underside is 0.55
        // above a floor at 0. The controller is given the same BodyHeight.
        player.Transform.Position = FloorPlane.AtHeight(start, PlayDesign.BodyHeight);
        var body = player.AddComponent(new Rigidbody { Drag = PlayDesign.BodyDrag, CornerSlide = PlayDesign.BodyCornerSlide });
        var sphere = player.AddComponent(new SphereCollider { Radius = PlayDesign.BodyRadius });

        var eyes = new GameObject("PlayerCamera");
        eyes.Transform.SetParent(player.Transform, worldPositionStays: false);
        eyes.Transform.LocalPosition = new Vector3(0f, PlayDesign.EyeOffset, 0f);
        var camera = eyes.AddComponent(new Camera
        {
            FieldOfView = PlayDesign.FieldOfView,
            FogDistance = PlayDesign.FogDistance,
            BackgroundColor = new Color(0.04f, 0.04f, 0.06f),
        });
        eyes.AddComponent<AudioListener>();
        // Sprays leave from the floor a little ahead of the eyes, so one flies where the player looks (back, too).
        var launcher = new GameObject("SprayLauncher");
        launcher.Transform.SetParent(eyes.Transform, worldPositionStays: false);
        // Undoes the eyes' height: body 1 plus eyes 0.6 minus 1.6 is 0, the floor, while the eyes
        // are level. As their child, it turns with the look.
        launcher.Transform.LocalPosition = new Vector3(0f, -(PlayDesign.BodyHeight + PlayDesign.EyeOffset), PlayDesign.SprayLaunchAhead);

        var controller = player.AddComponent(new PlayerController
        {
            speed2 = PlayerDesign.Speed2,
            tform = player.Transform,
            bodyHeight = PlayDesign.BodyHeight,
            rbody = body,
            sphereCollider = sphere,
            camTform = eyes.Transform,
            moveSpeed = PlayerDesign.MoveSpeed,
            moveSpeedRun = PlayerDesign.MoveSpeedRun,
            rotateSpeed = PlayerDesign.RotateSpeed,
            takeDistance = PlayerDesign.TakeDistance,
            takeRadius = PlayerDesign.TakeRadius,
            cam2 = camera,
        });
        // Touch play leaves the cursor free, so the flag goes in inverted here and straight into
        // isTouchMode.
        var driver = new GameObject("GlobalUpdate").AddComponent(new GlobalUpdate { lockCursor = !touch });
        var desktop = new GameObject("DesktopControls").AddComponent(new DesktopControls { isTouchMode = touch });
        desktop.GameObject.AddComponent(new GamepadControls());
        return new Parts(controller, driver, desktop, camera, launcher.Transform);
    }
}

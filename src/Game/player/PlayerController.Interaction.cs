using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

public sealed partial class PlayerController
{
    private const float PlayTimeSight = 10f;
    private const float PrincipalSight = 15f;
    private const float FirstPrizeSight = 10f;
    private const float SockSight = 30f;
    private const float GorvoSight = 20f;
    private const float BullySight = 30f;

    private static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    private const int TapTargetMask = 1 << Layers.TapTargets;
    private const int DoorAimMask = 1 << Layers.DoorAim;

    private readonly List<Collider> _aroundEye = new();

    /// <summary>Takes or clicks what the centre of the view aims at, if it is within reach.</summary>
    public void ItemClick()
    {
        if (!AimAt(Tags.ClickableItem, out var target))
            return;
        var item = target.GetComponent<ClickableItem>();
        if (item is null)
        {
            Log.Warning($"'{target.Name}' is tagged {Tags.ClickableItem} but has no ClickableItem component; the tap does nothing.");
            return;
        }
        item.ClickAction();
    }

    /// <summary>What a tap would reach now: the clickable aimed at and within reach, or null.</summary>
    public ClickableItem? AimedClickable() => AimAt(Tags.ClickableItem, out var target) ? target.GetComponent<ClickableItem>() : null;

    /// <summary>
    /// The door of <paramref name="_doorType"/> aimed at and within reach, or null; open or shut. Standing in the
    /// doorway the player looks through the door, not at it, so it is not aimed at.
    /// </summary>
    public Door? CheckNeedDoor(Game.DoorType _doorType)
    {
        if (!AimAt(Tags.ClickableItem, itemsMask | DoorAimMask, out var target))
            return null;
        var door = target.GetComponentInParent<Door>();
        return door is not null && door.doorType == _doorType ? door : null;
    }

    /// <summary>Whether the player's body overlaps <paramref name="solid"/>'s shape, switched on or not.</summary>
    public bool Overlaps(Collider solid) => sphereCollider is not null && BodyOverlap.Reaches(sphereCollider, solid);

    /// <summary>The fixed object of <paramref name="_staticItemType"/> aimed at and within reach, or null.</summary>
    public ClickableItem_Static? CheckNeedStaticItem(Game.StaticItemType _staticItemType)
    {
        if (!AimAt(Tags.ClickableItemStatic, out var target))
            return null;
        var item = target.GetComponent<ClickableItem_Static>();
        return item is not null && item.itemType == _staticItemType ? item : null;
    }

    public bool CheckPlayTimeVision(Transform _other) => Sees(_other, Tags.PlayTime, PlayTimeSight, playTimeMask);

    /// <summary>The principal only notices a player who breaks a rule: running, escaping detention or in the staff room.</summary>
    public bool CheckPrincipalVision(Transform _other)
    {
        if (!isRun && !isPrincipalPunish && !isStaffArea)
            return false;
        if (!Sees(_other, Tags.Principal, PrincipalSight, principalMask))
            return false;
        Log.Error("stop");
        Log.Info("PRINCIPAL");
        return true;
    }

    public bool Check1stPrizeVision(Transform _other) => Sees(_other, Tags.FirstPrize, FirstPrizeSight, _1stPrizeMask);

    public bool CheckSockVision(Transform _other) => Sees(_other, Tags.Sock, SockSight, sockMask);

    public bool CheckGorvoVision(Transform _other) => Sees(_other, Tags.Gorvo, GorvoSight, gorvoMask);

    public bool CheckBullyVision(Transform _other) => Sees(_other, Tags.Bully, BullySight, bullyMask);

    /// <summary>
    /// One level ray from the body's centre toward <paramref name="other"/>'s spot: characters' bodies are raised above
    /// their objects as the player's is, so body centre meets body centre and the length is a floor distance. A wall on
    /// the sight layer is met first and hides the character. Triggers count: a character's body is its trigger, and the
    /// masks take in no layer that holds other triggers.
    /// </summary>
    private bool Sees(Transform other, string tag, float length, int mask)
    {
        var from = Body.Position;
        return Physics.Raycast(from, FloorPlane.Direction(from, other.Position), out var hit, length, mask) && hit.GameObject.CompareTag(tag);
    }

    /// <summary>The aim ray from the view's centre; true when it meets an object of <paramref name="tag"/> whose origin is within reach.</summary>
    private bool AimAt(string tag, out GameObject target) => AimAt(tag, itemsMask, out target);

    private bool AimAt(string tag, int mask, out GameObject target)
    {
        target = null!;
        if (cam2 is null)
            return false;
        var ray = cam2.ViewportPointToRay(ViewCentre);
        // Triggers are passed: the areas and door volumes the player stands in or looks across are no things to take.
        if (Physics.Raycast(ray, out var hit, takeDistance, mask, hitTriggers: false))
        {
            if (!hit.GameObject.CompareTag(tag))
                return false;
            target = hit.GameObject;
        }
        else if (!HeldInEye(ray.Origin, tag, out target))
            return false;
        return FloorPlane.Distance(Body.Position, target.Transform.Position) <= takeRadius;
    }

    /// <summary>
    /// A ray that starts inside a box never meets it, and a thing's tap box is tall enough to hold the eye of a player
    /// who walks onto it: what he stands in is at hand, though the ray looks past it.
    /// </summary>
    private bool HeldInEye(Vector3 eye, string tag, out GameObject target)
    {
        target = null!;
        Physics.OverlapSphere(eye, 0f, _aroundEye, TapTargetMask);
        foreach (var collider in _aroundEye)
        {
            if (collider.Enabled && !collider.IsTrigger && collider.GameObject.CompareTag(tag))
            {
                target = collider.GameObject;
                return true;
            }
        }
        return false;
    }
}

using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The player: a physics body turned by drags, with the camera as a child.</summary>
public sealed partial class PlayerController : Script
{
    public float speed2;
    public Transform? tform;

    /// <summary>Height of the body's centre above the floor, where the player's object stands; kept by every move.</summary>
    public float bodyHeight = 1f;

    public Rigidbody? rbody;
    public SphereCollider? sphereCollider;
    public Transform? camTform;
    private Vector3 lookBackVector = new(0f, 180f, 0f);
    public GameCanvas? gameCanvas;
    public float moveSpeed;
    public float moveSpeedRun;
    public float moveSpeedMop;
    public float moveSpeedMopRun;
    private float currentSpeed;
    public float rotateSpeed;
    public float runForce = 1f;
    public bool isPhoneSound;
    public bool isOnCoridor;
    private bool isRun;
    private bool isStaminaBonus;
    public bool isStaffArea;
    private bool isMopArea;
    private bool isMop;
    public bool is1stPrize;

    /// <summary>Public because the principal reads it to tell an escape from an ordinary rule break.</summary>
    public bool isPrincipalPunish;

    public bool isPlayTime;
    public float takeDistance;
    public float takeRadius;
    private bool mopAreaSound;
    private Vector3 moveDirection;
    private int playTimeMask = SightOf(Layers.PlayTime);
    private int principalMask = SightOf(Layers.Principal);
    private int _1stPrizeMask = SightOf(Layers.FirstPrize);
    private int sockMask = SightOf(Layers.Sock);
    private int gorvoMask = SightOf(Layers.Gorvo);
    // Door aim shapes are for items used on doors alone: a tap through an open doorway reaches what lies beyond.
    private int itemsMask = ~((1 << Layers.NoTap) | (1 << Layers.DoorAim));
    private int bullyMask = SightOf(Layers.Bully);
    private bool isStealthBonus;
    public Camera? cam2;

    /// <summary>The last movement vector, already scaled by the speed factor and the step.</summary>
    public Vector3 MoveDirection => moveDirection;

    /// <summary>What a sight ray toward a character stops at: walls and the character's own layer.</summary>
    private static int SightOf(int layer) => (1 << Layers.SightBlocking) | (1 << layer);

    private static readonly int[] StealthLayers =
        [Layers.PlayTime, Layers.Principal, Layers.FirstPrize, Layers.Sock, Layers.Gorvo, Layers.NoTap, Layers.Bully, Layers.StealthExtra];

    protected override void Awake()
    {
        currentSpeed = moveSpeed;
        moveSpeedMop = moveSpeed / 5f;
        moveSpeedMopRun = moveSpeedRun / 5f;
        gameCanvas = Game.This?.gameCanvas;
        runForce = 1f;
        var settings = UserSettings.This;
        isStaminaBonus = settings.isStaminaBonus;
        isStealthBonus = settings.isStealthBonus;
        // Set both ways: the switch belongs to the physics world, and a run without the boost must undo the last one's.
        for (int i = 0; i < StealthLayers.Length; i++)
            Physics.IgnoreLayerCollision(Layers.Player, StealthLayers[i], isStealthBonus);
    }

    private Transform Body => tform ?? Transform;

    /// <summary>
    /// Puts the player on the floor point <paramref name="_floorPoint"/> (a map point, a character's spot) at his own body
    /// height, at rest. Detention, teleports and any other move of the player go through here.
    /// </summary>
    public void PlaceAt(Vector3 _floorPoint)
    {
        Body.Position = FloorPlane.AtHeight(_floorPoint, bodyHeight);
        PlayerStop();
    }
}

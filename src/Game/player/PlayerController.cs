using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The player: a physics body turned by drags, with the camera as a child.</summary>
public sealed partial class PlayerController : Script
{
    public float speed2;
    public Transform? tform;
    public Rigidbody? rbody;
    public SphereCollider? sphereCollider;
    public Transform? camTform;
    public GameCanvas? gameCanvas;
    public float moveSpeed;
    public float moveSpeedRun;
    public float moveSpeedMop;
    public float moveSpeedMopRun;
    public float rotateSpeed;
    public float runForce = 1f;
    public bool isPhoneSound;
    public bool isOnCoridor;
    public bool isStaffArea;
    public bool is1stPrize;
    public bool isPlayTime;
    public float takeDistance;
    public float takeRadius;
    public Camera? cam2;

    public void AddMove(Vector2 _direction) { }

    public void RunForceIncrease() { }

    public void EnableRun(bool _isOn) { }

    public void RunToggle(bool _isOn) { }

    public void AddRotation(float _angle) { }

    public void LookBack(bool _isOn) { }

    public void PlayerStop() { }

    public void SetMop(bool _isOn) { }

    public void ItemClick() { }

    public Door? CheckNeedDoor(Game.DoorType _doorType) => null;

    public ClickableItem_Static? CheckNeedStaticItem(Game.StaticItemType _staticItemType) => null;

    public bool CheckPlayTimeVision(Transform _other) => false;

    public bool CheckPrincipalVision(Transform _other) => false;

    public bool Check1stPrizeVision(Transform _other) => false;

    public bool CheckSockVision(Transform _other) => false;

    public bool CheckGorvoVision(Transform _other) => false;

    public bool CheckBullyVision(Transform _other) => false;

    public void Set1stPrize(bool _isOn) { }

    public void SetPrincipalPunish(bool _isOn) { }

    public void StartGorvoCheck() { }

    public void StopGorvoCheck() { }

    public void SkipCurrentPunish() { }
}

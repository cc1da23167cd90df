using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Carries a run from the locked start doors to the exits, the win or secret scene, or the game-over.</summary>
public sealed class Story : Script
{
    public Door?[] startLockDoors = new Door?[3];
    public GameObject?[] startLockNavmesh = new GameObject?[3];
    public MeshRenderer?[] exitLockWallsRender = new MeshRenderer?[4];
    public BoxCollider?[] exitLockWallsCollider = new BoxCollider?[4];
    public BoxCollider?[] exitLockWallsTrigger = new BoxCollider?[4];
    public GameObject? quarterPrize;
    public bool isEnding;
    public Material?[] redMaterials = new Material?[10];
    public Material? redMaterialWindow;
    public Shader?[] redShaders = new Shader?[4];
    public SpriteRenderer?[] doorsRenderer = new SpriteRenderer?[26];
    public bool isDoorsUnlocked;
    public SpriteRenderer? gorvoSprite;
    public GameObject? screamer;
    public GameObject? mainCanvas;
    public GameObject? deathScreenCanvas;
    public GameObject?[] deathScreens = [];
    public bool isSecretEnding;

    public void StartDoorsLocks(bool _isUnlock) { }

    public void ExitWallChange(int _id, bool _isOn) { }

    public void GetFirstPrize() { }

    public void EnableNPC() { }

    public void EnableEnding() { }

    public void ExitDoorMove(int _num) { }

    public void GameOver() { }
}

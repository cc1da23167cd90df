using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The head-up display: inventory, stamina, detention notice, pause and the skip buttons.</summary>
public sealed partial class GameCanvas : Script
{
    public MinecraftHand? minecraftHand;
    public Image? imageHand;
    public Sprite? spriteEmpty;
    public GameObject? go_PanelPause;
    public Image[] inventoryItemsImage = new Image[3];
    public Sprite?[] inventorySprites = new Sprite?[10];
    public Image[] inventoryBackImage = new Image[3];
    public NotebookExamples? notebookExamples;
    public Text? itemNameText;
    public Text? skipsCountText;
    public Image? runImage;
    public Toggle? runToggle;
    public GameObject? runRestObject;
    public GameObject? useButtonObject;
    public GameObject? principalPunishGameobject;
    public Text? punishTimerPrincipalText;
    public MeshRenderer? phoneRenderer;
    public MeshRenderer? magnitolaRenderer;
    public Material?[] magnitolaMaterial = new Material?[2];
    public GameObject? skipButtonObject;
    public GameObject? skipButtonObject2;
    public int skipsCount;

    public void SelectItem(int num) { }

    public void SelectItem(int num, Game.DynamicItemType type) { }

    public void AddItem(Game.DynamicItemType _type) { }

    public void AddItemByIndex(Game.DynamicItemType _type, int index) { }

    public Game.DynamicItemType GetCurrentItemType(bool _isUse) => Game.DynamicItemType.Empty;

    public void RunForceUpdate(float _amount) { }

    public void RunToggle(bool _isOn) { }

    public void RunNeedRest(bool _isOn) { }

    public void EnablePrincipalPunishText(bool _isOn) { }

    public void UpdatePunishTime(int _currentTime) { }

    public void EnableNotebookExamples() { }

    public void Action_Pause(bool isOn) { }

    public void Action_Quit() { }

    public void SkipButtonEnable(bool _isOn) { }

    public void ActionButton() { }
}

using System.Numerics;

namespace GorvoSchool.Engine.Tests.UI;

/// <summary>
/// A fresh engine with one canvas whose reference resolution is the screen, so canvas units are pixels
/// unless a test changes the screen.
/// </summary>
internal sealed class UiScene
{
    public UiScene(int width = 1280, int height = 720, float dragThreshold = 0f)
    {
        Engine = EngineHarness.Create();
        Engine.Ui.SetScreenSize(width, height);
        Engine.Ui.DragThreshold = dragThreshold;
        Canvas = AddCanvas("canvas", 0, new Vector2(width, height));
    }

    public GameEngine Engine { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui => Engine.Ui;

    public Canvas AddCanvas(string name, int sortingOrder, Vector2? reference = null) =>
        new GameObject(name).AddComponent(new Canvas
        {
            SortingOrder = sortingOrder,
            ReferenceResolution = reference ?? new Vector2(Ui.ScreenWidth, Ui.ScreenHeight),
        });

    /// <summary>An image whose lower-left corner sits at (x, y) of its parent's rect, in canvas units.</summary>
    public static Image Box(string name, Component parent, float x, float y, float width, float height)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform);
        obj.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        });
        return obj.AddComponent(new Image());
    }

    public void Down(float x, float y, int pointer = 0) => Ui.PointerDown(pointer, new Vector2(x, y));

    public void Move(float x, float y, int pointer = 0) => Ui.PointerMove(pointer, new Vector2(x, y));

    public void Up(float x, float y, int pointer = 0) => Ui.PointerUp(pointer, new Vector2(x, y));

    /// <summary>Down and up at one point, delivered in one frame.</summary>
    public void Tap(float x, float y, int pointer = 0)
    {
        Down(x, y, pointer);
        Up(x, y, pointer);
        Engine.StepFrames(1);
    }
}

using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Proof;

/// <summary>
/// What must hold after every frame, whatever the input: no error in the log, the player never inside a
/// wall, the notebook count within 0 to 7, the selected slot holding a real item type, and no screen left
/// without a way out (no button to press for longer than a screen may take to move on by itself).
/// </summary>
public sealed class MonkeyChecks : ILogSink
{
    /// <summary>Longest a screen without a button may last (the splash, the death screens move on by themselves).</summary>
    public const float MaxSecondsWithoutAWayOut = 15f;

    private readonly List<Graphic> _graphics = new();
    private readonly List<Button> _buttons = new();
    private string? _error;
    private float _withoutWayOut;

    /// <summary>Added to the engine's log, so that an error between two checks is caught too.</summary>
    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _error ??= entry.Message;
    }

    /// <summary>The first broken invariant, or null.</summary>
    public string? Check(GameEngine engine, float realDelta)
    {
        if (_error is not null)
            return $"error in the log: {_error}";
        string scene = engine.Scenes.ActiveScene.Name;
        if (scene is SceneNames.Game or SceneNames.GameEndless && Game.This is { } game && EngineObject.IsAlive(game))
        {
            if (game.notebookExamples is { } quiz && (quiz.notebookNum < -1 || quiz.notebookNum > 6))
                return $"notebook count {quiz.notebookNum + 1} is outside 0 to 7";
            if (game.gameCanvas is { } canvas && !Enum.IsDefined(canvas.GetCurrentItemType(false)))
                return $"the selected slot holds {(int)canvas.GetCurrentItemType(false)}, not an item type";
            if (game.playerController is { } player && InsideWall(engine, player.Transform.Position) is { } cell)
                return $"the player stands inside the wall at {cell}";
        }
        MonkeyInput.VisibleButtons(engine.Ui, _graphics, _buttons);
        _withoutWayOut = _buttons.Count > 0 || scene is SceneNames.Game or SceneNames.GameEndless ? 0f : _withoutWayOut + realDelta;
        return _withoutWayOut > MaxSecondsWithoutAWayOut ? $"the scene '{scene}' has shown no button for {_withoutWayOut:F0} s" : null;
    }

    private static GridPos? InsideWall(GameEngine engine, System.Numerics.Vector3 at)
    {
        var map = PlayedSchool.Of(engine).Topology?.Map;
        if (map is null)
            return null;
        var cell = new GridPos((int)MathF.Floor(at.X / SchoolDesign.CellSize), map.Height - 1 - (int)MathF.Floor(at.Z / SchoolDesign.CellSize));
        if (cell.Col < 0 || cell.Row < 0 || cell.Col >= map.Width || cell.Row >= map.Height)
            return cell;
        return map.KindAt(cell) is CellKind.Wall or CellKind.Window ? cell : null;
    }
}

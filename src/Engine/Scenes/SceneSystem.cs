namespace GorvoSchool.Engine;

/// <summary>The build list and scene loading. A load replaces every object that is not marked to survive.</summary>
public sealed class SceneSystem
{
    /// <summary>
    /// Frames an asynchronous load spans: the frame that asks for it is drawn as it stands (a loading bar answers the
    /// press), and the scene is built at the end of the next one, so no frame goes by with nothing to do.
    /// </summary>
    public const int AsyncLoadFrames = 2;

    private readonly GameEngine _engine;
    private readonly List<SceneDefinition> _buildList = new();
    private int _requestedIndex = -1;
    private SceneLoadOperation? _asyncLoad;

    internal SceneSystem(GameEngine engine) => _engine = engine;

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public Scene ActiveScene { get; private set; } = Scene.None;

    /// <summary>Loads asked for so far (at once, at a frame's end or over frames); a host times them against <see cref="LoadsDone"/>.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>Scenes built so far.</summary>
    public int LoadsDone { get; private set; }

    /// <summary>Raised after a scene's objects have woken, before any of them starts.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        foreach (var s in scenes)
        {
            if (IndexOf(s.Name) >= 0)
                throw new ArgumentException($"Scene '{s.Name}' appears twice in the build list.", nameof(scenes));
            _buildList.Add(s);
        }
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Name == name)
                return i;
        }
        return -1;
    }

    /// <summary>Loads a scene at the end of this frame, or at once when no frame is running.</summary>
    public void LoadScene(string name) => LoadScene(Resolve(name));

    public void LoadScene(int buildIndex)
    {
        if (!IsValidIndex(buildIndex))
            return;
        LoadsRequested++;
        if (_engine.InFrame)
            _requestedIndex = buildIndex;
        else
            Load(buildIndex);
    }

    /// <summary>Starts loading a scene over a few frames; it switches at the end of the last one.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var op = new SceneLoadOperation(buildIndex, AsyncLoadFrames);
        if (!IsValidIndex(buildIndex))
        {
            op.Complete(false);
            return op;
        }
        LoadsRequested++;
        _asyncLoad = op;
        return op;
    }

    internal void EndOfFrame()
    {
        if (_asyncLoad is { } op)
        {
            op.FramesLeft--;
            op.Progress = 0.9f * (op.TotalFrames - op.FramesLeft) / op.TotalFrames;
            if (op.FramesLeft <= 0)
            {
                _asyncLoad = null;
                if (_requestedIndex < 0)
                    _requestedIndex = op.BuildIndex;
                Load(_requestedIndex);
                _requestedIndex = -1;
                op.Complete(true);
                return;
            }
        }
        if (_requestedIndex >= 0)
        {
            int index = _requestedIndex;
            _requestedIndex = -1;
            Load(index);
        }
    }

    private int Resolve(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
            _engine.Log.Write(LogLevel.Error, $"Scene '{name}' is not in the build list; staying in '{ActiveScene.Name}'.");
        return index;
    }

    private bool IsValidIndex(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < _buildList.Count)
            return true;
        if (buildIndex >= 0)
            _engine.Log.Write(LogLevel.Error, $"Scene index {buildIndex} is outside the build list of {_buildList.Count}.");
        return false;
    }

    private void Load(int buildIndex)
    {
        var def = _buildList[buildIndex];
        _engine.Objects.DestroySceneObjects();
        var scene = new Scene(def.Name, buildIndex);
        ActiveScene = scene;
        _engine.Build(() => def.Build(_engine));
        LoadsDone++;
        _engine.Log.Write(LogLevel.Info, $"Loaded scene '{def.Name}' ({buildIndex}).");
        SceneLoaded?.Invoke(scene, LoadSceneMode.Single);
    }
}

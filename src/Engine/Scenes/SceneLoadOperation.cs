namespace GorvoSchool.Engine;

/// <summary>An asynchronous scene load, stepped by the frames of the engine.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex, int framesToLoad)
    {
        BuildIndex = buildIndex;
        FramesLeft = framesToLoad;
        TotalFrames = framesToLoad;
    }

    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the scene was not in the build list (the operation is done at once).</summary>
    public bool Succeeded { get; internal set; } = true;

    /// <summary>0 to 1; reaches 1 when the scene has loaded.</summary>
    public float Progress { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLeft { get; set; }

    internal int TotalFrames { get; }

    internal void Complete(bool succeeded)
    {
        Succeeded = succeeded;
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}

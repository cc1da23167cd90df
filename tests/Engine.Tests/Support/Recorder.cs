/*
 * Records the order of lifecycle calls as "Label.Call" lines, so that tests can give several
 * recorders one list and compare the sequence.
 */
namespace GorvoSchool.Engine.Tests;

/// <summary>A script that writes each lifecycle call into a shared journal.</summary>
public sealed class Recorder : Script
{
    /// <summary>
    /// Set this and the label before Awake runs, or its line goes to the default list under "r".
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnAwake { get; set; }

    public int Updates { get; private set; }

    public int FixedUpdates { get; private set; }

    protected override void Awake()
    {
        Journal.Add($"{Label}.Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        // Every call is counted, but only the first is journaled.
        if (Updates++ == 0)
            Journal.Add($"{Label}.Update");
    }

    protected override void FixedUpdate() => FixedUpdates++;

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}

namespace GorvoSchool.Engine;

/// <summary>A callback raised when a state's clock passes a time, as a rope's jump window opens.</summary>
internal sealed record AnimationEvent(string State, float Time, Action Callback);

namespace GorvoSchool.Engine;

/// <summary>What the headless backend was last told about one source.</summary>
public readonly record struct HeadlessVoice(AudioClip Clip, float StartedFrom, bool Loop, bool Paused, float Gain, float Pan);

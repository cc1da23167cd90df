namespace GorvoSchool.Engine;

/// <summary>One message for the player and the real time at which it was posted.</summary>
public sealed record PlayerNotice(string Text, float PostedAt);

namespace GorvoSchool.Engine;

/// <summary>The measures the walk grid is built with.</summary>
internal readonly record struct WalkGridSettings(float CellSize, float AgentRadius, float FloorHeight, float StepHeight, float AgentHeight);

namespace GorvoSchool.Engine;

/// <summary>What a rewarded video of the first network grants when watched to the end.</summary>
public readonly record struct AdReward(string Type, double Amount);

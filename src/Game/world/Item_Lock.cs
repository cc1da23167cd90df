using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The lock that holds a yellow door shut for a while.</summary>
public sealed class Item_Lock : Script
{
}

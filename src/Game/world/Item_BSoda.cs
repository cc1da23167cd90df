using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A soda spray that carries characters and the teacher away.</summary>
public sealed class Item_BSoda : Script
{
}

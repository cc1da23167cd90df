using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A magazine lying about the school as scenery: it has no fields and does nothing.</summary>
public sealed class Item_Magazine : Script
{
}

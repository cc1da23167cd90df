using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The shop and the Gorvok balance.</summary>
public sealed class Shop : Script
{
    public bool isShopActive = true;

    public static Shop? This => Singleton<Shop>.Instance;
}

namespace GorvoSchool.Gameplay;

/// <summary>Physics layers the sight masks and the stealth boost name by number.</summary>
public static class Layers
{
    public const int SightBlocking = 9;
    public const int PlayTime = 10;
    public const int Principal = 11;
    public const int FirstPrize = 12;
    public const int Sock = 13;
    public const int Gorvo = 14;
    public const int NoTap = 15;
    public const int Bully = 16;
    public const int Player = 17;
    public const int StealthExtra = 18;
}

namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The character sprites. Every sprite is 256 x 256 at one common scale (the teacher is
/// the tallest and fills the height), feet on the bottom edge, centred.
/// </summary>
public static class Characters
{
    public const int Size = 256;

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("characters/gorvo_stand.png", Size, Size, c => Gorvo.Sprite(c, false));
        yield return new Job("characters/gorvo_step.png", Size, Size, c => Gorvo.Sprite(c, true));
        yield return new Job("characters/principal.png", Size, Size, Principal.Sprite);
        yield return new Job("characters/playtime.png", Size, Size, c => Playtime.Sprite(c, false));
        yield return new Job("characters/playtime_cut.png", Size, Size, c => Playtime.Sprite(c, true));
        yield return new Job("characters/bully.png", Size, Size, Bully.Sprite);
        yield return new Job("characters/sock.png", Size, Size, Sock.Sprite);
        yield return new Job("characters/sweeper.png", Size, Size, Sweeper.Sprite);
        for (var a = 0; a < 360; a += 45)
        {
            var yaw = a;
            yield return new Job($"characters/robot_{a:000}.png", Size, Size, c => Robot.Sprite(c, yaw));
        }
    }
}

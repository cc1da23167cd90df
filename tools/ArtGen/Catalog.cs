namespace GorvoSchool.Tools.ArtGen;

/// <summary>Every picture the game needs, family by family.</summary>
public static class Catalog
{
    public static IEnumerable<Job> All() =>
        World.Jobs()
            .Concat(Characters.Jobs())
            .Concat(Doors.Jobs())
            .Concat(Items.Jobs())
            .Concat(Hands.Jobs())
            .Concat(Props.Jobs())
            .Concat(Hud.Jobs())
            .Concat(Shop.Jobs())
            .Concat(Quiz.Jobs())
            .Concat(Screens.Jobs())
            .Append(FontAtlas.Job())
            .Concat(AppIcon.Jobs());

    /// <summary>Files other than pictures, written beside them: the font's metrics and the Windows icon.</summary>
    public static IEnumerable<(string Path, Func<byte[]> Bytes)> Files() =>
        [(FontAtlas.MetricsPath, FontAtlas.Metrics), (AppIcon.IcoPath, AppIcon.Ico)];
}

using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Play;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// What the window will need, made ready on worker threads: from the start of the process the first scene is built once
/// headless, so that its code is compiled and the pictures its first frame draws are decoded while the display is probed
/// and the window opens; once the first frame is up
/// every picture is decoded and, started from the front screens, the school is built and played the same way and
/// handed to the window to draw once out of sight (<see cref="TakeSchoolRehearsal"/>).
/// </summary>
internal sealed class LoadAhead
{
    private readonly PlayedSchool _school;
    private readonly LaunchOptions _launch;
    private readonly bool _schoolAhead;
    private SceneWarmup? _schoolWarmup;

    private LoadAhead(string firstScene, PlayedSchool school, LaunchOptions launch)
    {
        _school = school;
        _launch = launch;
        Pictures = new TexturePreloader(AssetPaths.Textures);
        _ = SceneWarmup.Start(SceneCatalog.Scenes, firstScene, Prepare, DecodeFirstPictures);
        _schoolAhead = !SceneCatalog.NeedsSchoolMap(firstScene) && school.Problem is null;
    }

    public TexturePreloader Pictures { get; }

    public static LoadAhead Start(string firstScene, PlayedSchool school, LaunchOptions launch) => new(firstScene, school, launch);

    /// <summary>Once the first frame is on screen, so that this work never holds it back.</summary>
    public void FirstFrameShown()
    {
        Pictures.Start();
        if (_schoolAhead)
            _schoolWarmup ??= SceneWarmup.Start(SceneCatalog.Scenes, Gameplay.SceneNames.Game, Prepare);
    }

    /// <summary>The school built ahead, once, when it is ready to be drawn out of sight; null otherwise.</summary>
    public GameEngine? TakeSchoolRehearsal() => _schoolWarmup?.TakeFinished();

    /// <summary>
    /// The pictures the first frame draws, decoded while the window opens so that its thread only uploads them: the
    /// font's atlas first (the renderers take it before the first frame), then every picture of the scene's canvases.
    /// </summary>
    private void DecodeFirstPictures(GameEngine engine)
    {
        var graphics = new List<Graphic>();
        engine.Ui.CollectGraphics(graphics);
        var files = new List<string>();
        if (UiFont.PictureFile(AssetPaths.Textures) is { } font)
            files.Add(font);
        foreach (var graphic in graphics)
        {
            if (graphic is Image { Sprite.Texture: { Pixels: null } texture })
                files.Add(TextureCache.FileName(texture.AssetName));
        }
        Pictures.DecodeNow(files.Distinct(StringComparer.Ordinal));
    }

    /// <summary>Gives a warm-up engine what the window's engine is given before its first scene.</summary>
    private void Prepare(GameEngine engine)
    {
        engine.Ui.ScreenWidth = DesktopHost.StartWidth;
        engine.Ui.ScreenHeight = DesktopHost.StartHeight;
        engine.Singletons.Set(_school);
        engine.Singletons.Set(_launch);
    }
}

using System.Globalization;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// The game run once in a window on the test display, writing a screenshot after a number of frames into
/// a data folder of its own, which is removed on dispose.
/// </summary>
public sealed class GameScreenshot : IDisposable
{
    public GameScreenshot(int frames, int seed, params string[] args)
    {
        Folder = Directory.CreateTempSubdirectory("gorvoschool-shot-").FullName;
        try
        {
            string shot = Path.Combine(Folder, "shot.png");
            Result = GameProcess.RunInWindow(
                [.. args, "--screenshot", shot, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Folder, "--seed", seed.ToString(CultureInfo.InvariantCulture)]);
            Image = File.Exists(shot) ? Png.Read(shot) : null;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Folder { get; }

    public GameProcess.Result Result { get; }

    /// <summary>The screenshot, or null when the game wrote none.</summary>
    public Png? Image { get; }

    public string LogPath => Path.Combine(Folder, Engine.FileLogSink.FileName);

    /// <summary>The log the game wrote to its data folder, or empty text when it wrote none.</summary>
    public string Log() => File.Exists(LogPath) ? File.ReadAllText(LogPath) : string.Empty;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

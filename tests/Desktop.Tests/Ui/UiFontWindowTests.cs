/*
 * Runs the game three times from a temporary copy: intact, without the font metrics, and with a
 * truncated font picture. Run starts the process and returns its screenshot and log; Lines counts
 * the font warnings, while Differing and Bright measure the title area of the screenshots. The
 * order matters, because each run sees the folder as the previous steps left it.
 */
using System.Diagnostics;

namespace GorvoSchool.Desktop.Tests.Ui;

/// <summary>
/// The menu drawn by the real game from a copy of its folder: with the font atlas, and with the atlas's
/// metrics missing or its picture cut short, when the built-in font takes over after one log line.
/// </summary>
public sealed class UiFontWindowTests : IDisposable
{
    private const string Metrics = "fonts/ui_font.txt";
    private const string Picture = "fonts/ui_font.png";

    /// <summary>
    /// Holds the game copy as well as each run's data folder and screenshot, so Dispose removes
    /// everything with one recursive delete.
    /// </summary>
    private readonly string _game = Directory.CreateTempSubdirectory("gorvoschool-font-").FullName;

    public void Dispose() => Directory.Delete(_game, recursive: true);

    [WindowFact]
    public void MenuText_DrawsFromTheAtlas_AndADamagedAtlasFallsBackToTheBuiltInFontWithOneLine()
    {
        // Damaging a copy keeps the built game intact for the other tests.
        Copy(Path.GetDirectoryName(GameProcess.ExecutablePath)!, _game);
        string textures = Path.Combine(_game, "assets", "textures");

        var (atlas, atlasLog) = Run("atlas");
        Assert.Equal(0, Lines(atlasLog));

        File.Move(Path.Combine(textures, Metrics), Path.Combine(textures, Metrics + ".away"));
        var (noMetrics, noMetricsLog) = Run("no-metrics");
        // The metrics go back before the picture is cut, so the third run has a single defect and
        // its warning can only come from the picture.
        File.Move(Path.Combine(textures, Metrics + ".away"), Path.Combine(textures, Metrics));

        byte[] png = File.ReadAllBytes(Path.Combine(textures, Picture));
        // Keeping the first third leaves a file that exists and starts like a PNG but ends early,
        // which is a different failure from a missing file.
        File.WriteAllBytes(Path.Combine(textures, Picture), png[..(png.Length / 3)]);
        var (cut, cutLog) = Run("cut-picture");

        Assert.True(Lines(noMetricsLog) == 1, noMetricsLog);
        Assert.True(Lines(cutLog) == 1, cutLog);
        // The title band holds text over the sky, whose few stars twinkle with the frames' real time: both
        // fallbacks draw it alike but for a star or two, the atlas otherwise.
        int alike = Differing(noMetrics, cut);
        Assert.True(alike < 300, $"{alike} pixels of the title differ between two runs in the built-in font");
        int changed = Differing(atlas, cut);
        Assert.True(changed > 2000, $"{changed} pixels of the title differ between the atlas and the built-in font");
        Assert.True(Bright(atlas) > 2000, $"{Bright(atlas)} bright title pixels in the atlas's font");
    }

    /// <summary>
    /// The same bounds as the loops in Differing: 680 by 90 pixels, 61,200 in all. Change both
    /// together.
    /// </summary>
    private static bool InTitle(int x, int y) => x is >= 300 and < 980 && y is >= 50 and < 140;

    private static int Differing(Png a, Png b)
    {
        int n = 0;
        for (int y = 50; y < 140; y++)
        {
            for (int x = 300; x < 980; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                // The three channel differences are summed, so a shift of 20 in each gives 60 and
                // is ignored, while 21, 20 and 20 counts.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                    n++;
            }
        }
        return n;
    }

    private static int Bright(Png png)
    {
        int n = 0;
        for (int y = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                if (InTitle(x, y) && r > 200 && g > 200 && b > 170)
                    n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Each name gets its own data folder, so the log read at the end holds the lines of that run
    /// alone. The fixed seed and frame count keep the screenshots comparable.
    /// </summary>
    private (Png Shot, string Log) Run(string name)
    {
        string data = Path.Combine(_game, "data-" + name);
        string shot = Path.Combine(_game, name + ".png");
        // DOTNET_HOST_PATH names the dotnet host when it is set; otherwise the one on the PATH is
        // used.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(_game, Path.GetFileName(GameProcess.ExecutablePath)));
        foreach (string a in new[] { "--scene", "Menu", "--screenshot", shot, "--frames", "20", "--data-dir", data, "--seed", "4" })
            info.ArgumentList.Add(a);
        // The child is pointed at the test X display, and dropping the Wayland variable keeps it
        // from choosing a Wayland session instead.
        info.Environment["DISPLAY"] = XServer.Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(info)!;
        // Both streams are drained while the game runs; a full pipe would block the child and turn
        // into a timeout.
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within 60 s.");
        }
        Assert.True(process.ExitCode == 0, $"{name}: exit {process.ExitCode}: {stderr.Result}");
        return (Png.Read(shot), File.ReadAllText(Path.Combine(data, Engine.FileLogSink.FileName)));
    }

    /// <summary>
    /// A line must contain both texts, so other warnings and harmless mentions of the atlas are not
    /// counted.
    /// </summary>
    private static int Lines(string log) =>
        log.Split('\n').Count(l => l.Contains("font atlas", StringComparison.Ordinal) && l.Contains("WARNING", StringComparison.Ordinal));

    private static void Copy(string from, string to)
    {
        // Directories are created first because File.Copy does not create missing ones.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}

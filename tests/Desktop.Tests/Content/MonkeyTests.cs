/*
 * Runs the random player against the game in process, on the command line and in a window, and
 * expects no broken invariant. Recorded runs are played back and must finish in the same end
 * state, which holds only while the game depends on nothing but its seed and recorded input. The
 * last test breaks an invariant on purpose, to show that MonkeyChecks notices.
 */
using System.Numerics;
using GorvoSchool.Content;
using GorvoSchool.Content.Proof;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;
using Xunit.Abstractions;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// The monkey plays the real game headless with seeded random input for a few simulated minutes per
/// seed and finds no broken invariant. <c>GORVOSCHOOL_MONKEY_MINUTES</c> sets the minutes per seed.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public const string MinutesVariable = "GORVOSCHOOL_MONKEY_MINUTES";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SeededMonkey_PlaysEveryScreen_AndBreaksNoInvariant(int seed)
    {
        // A variable that is missing, unreadable, zero or negative falls back to 2 minutes. The
        // result is multiplied by 60 below, so "0.5" gives 30 simulated seconds, and the invariant
        // culture reads the point alike on every machine.
        double minutes = double.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), System.Globalization.CultureInfo.InvariantCulture, out double m) && m > 0 ? m : 2;

        var report = Monkey.RunHeadless(seed, minutes * 60);

        output.WriteLine(report.ToString());
        Assert.True(report.Failure is null, report.ToString());
        Assert.Contains(SceneNames.Menu, report.ScenesSeen);
        // A monkey that never left the menus would break nothing and prove little, so at least one
        // run must have started.
        Assert.True(report.RunsStarted >= 1, report.ToString());
    }

    [Fact]
    public void HeadlessMonkey_OnTheCommandLine_PrintsWhatItSaw_AndExitsZero()
    {
        var result = GameProcess.Run(["--monkey", "0.5", "--headless", "--seed", "6"]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        // Half a minute is 30 seconds, and at 60 frames a second that makes 1800 frames.
        Assert.Contains("monkey seed 6: 1800 frames, 0.5 simulated minutes", result.Stdout, StringComparison.Ordinal);
        Assert.Contains("no invariant broken", result.Stdout, StringComparison.Ordinal);
    }

    [WindowFact]
    public void WindowMonkey_PlaysTheRealWindow_AndExitsZero()
    {
        string data = Directory.CreateTempSubdirectory("gorvoschool-monkey-").FullName;
        GameProcess.Result result;
        try
        {
            result = GameProcess.RunInWindow(["--monkey", "0.05", "--seed", "6", "--data-dir", data]);
        }
        finally
        {
            // The folder goes before the asserts run; they need only the exit code and the output
            // already held in result.
            Directory.Delete(data, recursive: true);
        }
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Contains("no invariant broken", result.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void RecordedRun_ReplaysToTheIdenticalEndState()
    {
        string file = Path.GetTempFileName();
        try
        {
            var report = Monkey.RunHeadless(seed: 1, simulatedSeconds: 90, record: new StreamWriter(file));
            // The recording is read straight after the run, so RunHeadless must have written it
            // out in full by the time it returns.
            var replay = Replay.Read(file);

            Assert.Equal(1, replay.Seed);
            Assert.Equal(report.Frames, replay.FrameCount);
            Assert.True(report.RunsStarted >= 1, report.ToString());
            Assert.Equal(report.EndState, replay.PlayHeadless());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void RecordOnTheCommandLine_ThenReplayHeadless_EndWhereTheRunEnded()
    {
        string file = Path.GetTempFileName();
        try
        {
            var recorded = GameProcess.Run(["--monkey", "0.45", "--headless", "--seed", "12", "--record", file]);
            var replayed = GameProcess.Run(["--replay", file, "--headless"]);

            Assert.True(recorded.ExitCode == 0 && replayed.ExitCode == 0, recorded.Stderr + replayed.Stderr);
            // Single demands exactly one end state line from the recorded run. The replay's whole
            // trimmed output must equal that line, so any further output from a headless replay
            // fails the test.
            string end = recorded.Stdout.Split('\n').Single(l => l.StartsWith("end state: ", StringComparison.Ordinal));
            Assert.Contains("next random", end, StringComparison.Ordinal);
            Assert.Equal(end, replayed.Stdout.Trim());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Checks_CatchAPlayerInsideAWall()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 4 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(2);
        var checks = new MonkeyChecks();
        // The untouched scene must pass first, so the message expected below can come only from
        // moving the player.
        Assert.Null(checks.Check(engine, 1f / 60f));

        // The north-west corner of the school is outer wall.
        var map = Content.Map.PlayedSchool.Of(engine).Topology!.Map;
        // Cells are 2 units wide and row 0 lies at the greatest z, so the centre of cell (0, 0) is
        // x = 1 and z = height * 2 - 1; a map 20 rows high gives z = 39.
        Game.This!.playerController!.Transform.Position = new Vector3(1f, 1f, (map.Height * 2f) - 1f);

        Assert.Contains("inside the wall at (0, 0)", checks.Check(engine, 1f / 60f), StringComparison.Ordinal);
    }
}

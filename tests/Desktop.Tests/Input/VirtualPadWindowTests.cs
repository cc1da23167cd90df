using System.Diagnostics;
using System.Globalization;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// A wired controller as the kernel reports it (evdev codes, the library's own ranges), through the window
/// library's device scan and controller mapping, to the engine's buttons and readings: written down by the
/// run's recorder, so a swapped button, a flipped stick or a lost unplug shows in the record.
/// </summary>
public sealed class VirtualPadWindowTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gorvoschool-padwin-").FullName;
    private readonly VirtualPad _pad = new();

    public void Dispose()
    {
        _pad.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [VirtualPadFact]
    public void EveryButtonStickTriggerAndTheDpad_ReachTheGameAsTheirOwnName_AndUnpluggingIsSeen()
    {
        // evdev key codes: BTN_A 304, BTN_B 305, BTN_X 307, BTN_Y 308, BTN_TL 310, BTN_TR 311, BTN_SELECT 314,
        // BTN_START 315, BTN_THUMBL 317, BTN_THUMBR 318; the d-pad is the hat ABS_HAT0X 16 / ABS_HAT0Y 17.
        (string Press, string Release, string Button)[] buttons =
        [
            ("1 304 1", "1 304 0", "A"), ("1 305 1", "1 305 0", "B"), ("1 307 1", "1 307 0", "X"), ("1 308 1", "1 308 0", "Y"),
            ("1 310 1", "1 310 0", "LeftShoulder"), ("1 311 1", "1 311 0", "RightShoulder"),
            ("1 314 1", "1 314 0", "Back"), ("1 315 1", "1 315 0", "Start"),
            ("1 317 1", "1 317 0", "LeftStick"), ("1 318 1", "1 318 0", "RightStick"),
            ("3 17 -1", "3 17 0", "DpadUp"), ("3 17 1", "3 17 0", "DpadDown"),
            ("3 16 -1", "3 16 0", "DpadLeft"), ("3 16 1", "3 16 0", "DpadRight"),
        ];
        // ABS_X 0, ABS_Y 1 (down is positive on the pad), ABS_Z 2 (left trigger), ABS_RX 3, ABS_RY 4, ABS_RZ 5.
        (string Push, string Back, string Axis, int Sign)[] axes =
        [
            ("3 0 32767", "3 0 0", "LeftX", 1), ("3 1 -32768", "3 1 0", "LeftY", 1),
            ("3 3 -32768", "3 3 0", "RightX", -1), ("3 4 32767", "3 4 0", "RightY", -1),
            ("3 2 255", "3 2 0", "LeftTrigger", 1), ("3 5 255", "3 5 0", "RightTrigger", 1),
        ];
        string record = Path.Combine(_data, "pad.replay");
        using var game = Start(record);
        foreach (var (press, release, _) in buttons)
        {
            _pad.Send(press);
            _pad.Send(release);
        }
        foreach (var (push, back, _, _) in axes)
        {
            _pad.Send(push);
            _pad.Send(back);
        }
        _pad.Send("unplug", 400);
        _pad.Send("plug", 600);
        Stop(game);

        string[] lines = File.ReadAllLines(record);
        var pressed = lines.Where(l => l.StartsWith("gb ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(buttons.SelectMany(b => new[] { $"gb {b.Button} 1", $"gb {b.Button} 0" }), pressed);
        // Resting axes read a hair off zero through the library's scaling; the pushes are the readings past half.
        var pushed = lines.Where(l => l.StartsWith("ga ", StringComparison.Ordinal))
            .Select(l => l.Split(' '))
            .Select(p => (Axis: p[1], Value: float.Parse(p[2], CultureInfo.InvariantCulture)))
            .Where(p => Math.Abs(p.Value) > 0.5f)
            .Select(p => (p.Axis, Sign: Math.Sign(p.Value)))
            .ToArray();
        Assert.Equal(axes.Select(a => (a.Axis, a.Sign)), pushed);
        Assert.Equal(["gc 1", "gc 0", "gc 1"], lines.Where(l => l.StartsWith("gc ", StringComparison.Ordinal)));
    }

    private Process Start(string record)
    {
        var info = new ProcessStartInfo(GameProcess.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { GameProcess.ExecutablePath, "--data-dir", _data, "--scene", "Menu", "--record", record })
            info.ArgumentList.Add(a);
        foreach (var (key, value) in _pad.Environment())
        {
            if (value is null)
                info.Environment.Remove(key);
            else
                info.Environment[key] = value;
        }
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(_data, "no-sound-server");
        var game = Process.Start(info)!;
        game.ErrorDataReceived += static (_, _) => { };
        game.OutputDataReceived += static (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        string log = Path.Combine(_data, Engine.FileLogSink.FileName);
        for (int i = 0; i < 1200 && !Started(log); i++)
            Thread.Sleep(50);
        Assert.True(Started(log), "the game never drew its first frame");
        return game;
    }

    private static void Stop(Process game)
    {
        // Asked to end, the game closes its record in order.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(game.WaitForExit(20_000), "the game did not end");
        Assert.Equal(0, game.ExitCode);
    }

    private static bool Started(string log)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(Engine.FileLogSink.StartedLine, StringComparison.Ordinal);
    }
}

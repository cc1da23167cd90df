/*
 * Turns the launch arguments, and the ads variable as a fallback, into one HostOptions value.
 * TryParse walks the arguments left to right, setting flags itself and passing each option that
 * takes a value to TryApply, then checks the combinations that only make sense once everything is
 * read. TryApplyEnvironment works on the options TryParse filled, since it must know whether an
 * ads mode was already given. Nothing here prints or exits: failures come back as false with a
 * message for the caller to show.
 */
using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>Reads the command line; a bad value yields one line saying what is wrong and no options.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Repeated as a plain 30 in the usage text, so the two must change together.
    /// </summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Sets the simulated ad networks when <c>--ads</c> is not given.</summary>
    public const string AdsEnvironmentVariable = "GORVOSCHOOL_ADS";

    public const string Usage = """
        Usage: GorvoSchool [options]
          --help               show this help and exit
          --data-dir DIR       keep saves and the log in DIR (default: $GORVOSCHOOL_DATA, else
                               on Linux $XDG_DATA_HOME/GorvoSchool, else ~/.local/share/GorvoSchool;
                               on Windows %LOCALAPPDATA%\GorvoSchool; on macOS
                               ~/Library/Application Support/GorvoSchool)
          --scene NAME         start in scene NAME instead of the first one
          --screenshot FILE    write a PNG of the window to FILE after --frames frames, then exit
          --frames N           run N frames, then exit (30 with --screenshot if not given)
          --seed N             seed of the game's random numbers
          --touch              touch controls: the mouse plays a finger
          --stats              run unthrottled and print frame times and draw calls at exit
          --awake              with --scene Game: wake every character at once and set the teacher
                               on a chase that never catches (for measuring with --stats)
          --map FILE           play the school map in FILE (the shipped map's format) in STORY and ENDLESS
          --monkey MINUTES     play MINUTES of seeded random input (--seed) and check the game after
                               every frame; prints what it saw and exits 1 at the first broken rule
          --headless           with --monkey or --replay: no window, simulated time at full speed
          --record FILE        write the run down (seed, store, each frame's input) to FILE
          --replay FILE        play a recorded run back to the same end, and print where it ends
          --ads MODE           how the simulated ad networks behave: fill (every ad loads, the
                               default), nofill (none loads), fail (every ad fails as it shows),
                               slow (ads take 20 s to load); also $GORVOSCHOOL_ADS
        """;

    /// <summary>
    /// Stops at the first fault. On false, the options still hold whatever was read before it, so
    /// go by the return value. When an option is repeated, the last one wins: "--frames 10 --frames
    /// 20" runs 20 frames.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = string.Empty;
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                // Does not end the parse, so a bad argument after --help still fails.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--touch":
                    options = options with { Touch = true };
                    break;
                case "--stats":
                    options = options with { Stats = true };
                    break;
                case "--awake":
                    options = options with { Awake = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir" or "--scene" or "--screenshot" or "--frames" or "--seed" or "--ads" or "--map" or "--monkey" or "--record" or "--replay":
                    // A following option is not swallowed as a value: "--record --stats" reports
                    // that --record needs one, instead of recording to a file named "--stats". A
                    // single dash passes, which lets "--seed -5" through.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                    {
                        error = $"{arg} needs a value (see --help).";
                        return false;
                    }
                    // Moves the index past the value, or the next turn of the loop would refuse it
                    // as an unknown option.
                    string value = args[++i];
                    if (!TryApply(arg, value, ref options, out error))
                        return false;
                    framesGiven |= arg == "--frames";
                    break;
                // Names must match exactly, case included, so "--Stats", "--frames=10" and a bare
                // word all end here.
                default:
                    error = $"Unknown option '{arg}' (see --help).";
                    return false;
            }
        }
        // Checked after the loop, so the options may come in either order.
        if (options.Headless && options.MonkeyMinutes is null && options.Replay is null)
        {
            error = "--headless runs the monkey or a replay without a window: give --monkey MINUTES or --replay FILE too.";
            return false;
        }
        if (options.Replay is not null && (options.MonkeyMinutes is not null || options.Record is not null))
        {
            error = "--replay plays a recorded run: it takes neither --monkey nor --record.";
            return false;
        }
        // The host takes the picture when the frame limit is reached, so a screenshot needs a
        // limit. An explicit --frames is kept, on whichever side of --screenshot it stands.
        if (options.Screenshot is not null && !framesGiven)
            options = options with { Frames = DefaultScreenshotFrames };
        return true;
    }

    /// <summary>The ads mode from the environment when the command line gave none; a bad value is refused by name.</summary>
    public static bool TryApplyEnvironment(HostOptions options, string? adsVariable, out HostOptions result, out string error)
    {
        result = options;
        error = string.Empty;
        // The command line wins, and the variable is then not even read, so a bad value in it does
        // no harm. A blank variable counts as unset.
        if (options.Ads is not null || string.IsNullOrWhiteSpace(adsVariable))
            return true;
        if (!SimulatedAds.TryParse(adsVariable, out var mode))
        {
            error = $"{AdsEnvironmentVariable} needs one of {SimulatedAds.Names}, not '{adsVariable}'.";
            return false;
        }
        result = options with { Ads = mode };
        return true;
    }

    /// <summary>
    /// Expects only names from the value-taking case in TryParse. A name added there needs its own
    /// case here, or its value would fall to the default and be read as the seed.
    /// </summary>
    private static bool TryApply(string arg, string value, ref HostOptions options, out string error)
    {
        error = string.Empty;
        switch (arg)
        {
            case "--data-dir":
                // TryParse has already refused an empty value; this catches one made only of
                // spaces. The folder is stored as typed, untrimmed.
                if (value.Trim().Length == 0)
                {
                    error = "--data-dir needs a folder, not a blank name.";
                    return false;
                }
                options = options with { DataDir = value };
                return true;
            case "--scene":
                // The name is not checked against the scene list here.
                options = options with { Scene = value };
                return true;
            case "--monkey":
                // The style admits neither sign nor exponent, and the invariant culture fixes the
                // point as decimal mark: "1.5" gives 1.5 minutes, which the host runs as 90
                // simulated seconds, while "-2" and "1e3" are refused. Exactly a million passes.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double minutes) || minutes <= 0 || minutes > 1e6)
                {
                    error = $"--monkey needs a number of minutes above 0, not '{value}'.";
                    return false;
                }
                options = options with { MonkeyMinutes = minutes };
                return true;
            case "--record":
                options = options with { Record = value };
                return true;
            case "--replay":
                options = options with { Replay = value };
                return true;
            case "--map":
                options = options with { Map = value };
                return true;
            case "--screenshot":
                // Refused here, before a window opens, rather than after the frames have run.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    error = $"--screenshot writes a PNG: '{value}' must end in .png.";
                    return false;
                }
                options = options with { Screenshot = value };
                return true;
            case "--ads":
                if (!SimulatedAds.TryParse(value, out var mode))
                {
                    error = $"--ads needs one of {SimulatedAds.Names}, not '{value}'.";
                    return false;
                }
                options = options with { Ads = mode };
                return true;
            case "--frames":
                // Digits only, so a sign, a space or a number past the int range fails. Zero is
                // refused because the host treats a limit of 0 as none.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                {
                    error = $"--frames needs a whole number of at least 1, not '{value}'.";
                    return false;
                }
                options = options with { Frames = frames };
                return true;
            default:
                // This is --seed. A minus is allowed, as any int will do. When it is not given,
                // the host draws a random seed, while the monkey falls back to 1.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed needs a whole number, not '{value}'.";
                    return false;
                }
                options = options with { Seed = seed };
                return true;
        }
    }
}

/*
 * Checks how the desktop settings start, persist and recover from bad stored values, and how keys
 * are rebound. The storage tests run two engines in turn on one temporary folder: the first
 * writes, the second is booted on the same folder and must find the values there.
 * DesktopSettings.This is replaced by each boot, so it has to be fetched after GameBoot.Start. The
 * rebinding test needs no engine and works on a KeyBindings of its own.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Meta;

public class DesktopSettingsTests
{
    [Fact]
    public void AFirstLaunch_HasEverySoundAtFull_CaptionsOn_AWindow_SixtyFrames_MouseLook_AndTheDefaultKeys()
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 1, folder.Path);
        var settings = DesktopSettings.This;

        Assert.Equal(1f, settings.MasterVolume);
        Assert.All(Enum.GetValues<AudioGroup>(), g => Assert.Equal(1f, settings.GetVolume(g)));
        Assert.True(settings.CaptionsOn);
        Assert.Equal(CaptionSize.Medium, settings.CaptionSize);
        Assert.False(settings.Fullscreen);
        Assert.Equal(FrameCap.Fps60, settings.FrameCap);
        // The cap has to reach the engine's clock as well as the settings object.
        Assert.Equal(60, engine.Clock.TargetFrameRate);
        Assert.False(settings.TouchControls);
        Assert.Null(settings.Window);
        // Keys are compared in the numeric order of ControlAction, so reordering or adding an
        // action changes this list.
        Assert.Equal([Key.W, Key.S, Key.A, Key.D, Key.LeftShift, Key.E, Key.Q, Key.Digit1, Key.Digit2, Key.Digit3, Key.F, Key.X, Key.C, Key.Space], Bound(settings));
    }

    [Fact]
    public void EveryChange_IsStoredAtOnce_AndARestartedGameReadsItBack()
    {
        using var folder = new TempDataFolder();
        var first = GameBoot.Start(seed: 1, folder.Path);
        var settings = DesktopSettings.This;
        settings.MasterVolume = 0.7f;
        settings.SetVolume(AudioGroup.Music, 0f);
        settings.SetVolume(AudioGroup.Voices, 0.4f);
        settings.SetVolume(AudioGroup.Effects, 0.9f);
        settings.CaptionsOn = false;
        settings.CaptionSize = CaptionSize.Large;
        settings.Fullscreen = true;
        settings.FrameCap = FrameCap.VSync;
        settings.TouchControls = true;
        settings.Window = new WindowPlacement(40, 50, 960, 540);
        settings.Rebind(ControlAction.Forward, Key.I);
        UserSettings.This.Sensitivity = 3.5f;
        // The frame is stepped before the second boot because the two engines share nothing but
        // the folder, so the values must have reached it by then.
        first.StepFrames(1);

        var again = GameBoot.Start(seed: 1, folder.Path);
        var read = DesktopSettings.This;
        // Guards the checks below: were the old object still current, they would pass without
        // anything having been read back.
        Assert.NotSame(settings, read);
        Assert.Equal(0.7f, read.MasterVolume);
        // The mixer and the clock are checked beside the settings, since a value read back must
        // also be applied; VSync shows as a target frame rate of 0.
        Assert.Equal(0.7f, again.Audio.Mixer.Master);
        Assert.Equal(0f, again.Audio.Mixer.GetGroup(AudioGroup.Music));
        Assert.Equal(0.4f, read.GetVolume(AudioGroup.Voices));
        Assert.Equal(0.9f, read.GetVolume(AudioGroup.Effects));
        Assert.False(read.CaptionsOn);
        Assert.Equal(CaptionSize.Large, read.CaptionSize);
        Assert.True(read.Fullscreen);
        Assert.Equal(FrameCap.VSync, read.FrameCap);
        Assert.Equal(0, again.Clock.TargetFrameRate);
        Assert.True(read.TouchControls);
        Assert.Equal(new WindowPlacement(40, 50, 960, 540), read.Window);
        Assert.Equal(Key.I, read.KeyFor(ControlAction.Forward));
        Assert.Equal(3.5f, UserSettings.This.Sensitivity);
    }

    /// <summary>
    /// Volumes are clamped, so 3 becomes 1 and -2 becomes 0, while a number that names no enum
    /// value gives the first-launch default, Fps60 or Medium.
    /// </summary>
    [Theory]
    // what a damaged or hand-edited store holds -> what is used
    [InlineData("volume above full", "MasterVolume", 3f, "master 1")]
    [InlineData("volume below silence", "MusicVolume", -2f, "music 0")]
    [InlineData("unknown frame cap", "FrameCap", 77f, "cap Fps60")]
    [InlineData("unknown caption size", "CaptionSize", 9f, "size Medium")]
    public void StoredValuesOutOfRange_FallBackToTheNearestSoundOne(string why, string key, float stored, string expected)
    {
        using var folder = new TempDataFolder();
        var earlier = new GameEngine(new EngineOptions { DataFolder = folder.Path });
        // Volumes are stored as floats and the enum settings as ints, so the seeded value must be
        // written with the matching type.
        if (key.EndsWith("Volume", StringComparison.Ordinal))
            earlier.Store.SetFloat(DesktopSettings.Prefix + key, stored);
        else
            earlier.Store.SetInt(DesktopSettings.Prefix + key, (int)stored);
        // Without the save, the engine booted next would find nothing in the folder and use its
        // defaults.
        earlier.Store.Save();

        GameBoot.Start(seed: 1, folder.Path);
        var s = DesktopSettings.This;
        string got = key switch
        {
            "MasterVolume" => $"master {s.MasterVolume}",
            "MusicVolume" => $"music {s.GetVolume(AudioGroup.Music)}",
            "FrameCap" => $"cap {s.FrameCap}",
            _ => $"size {s.CaptionSize}",
        };
        Assert.True(expected == got, $"{why}: {got}");
    }

    /// <summary>
    /// One bad key discards the whole set. "12" is refused although .NET enum parsing accepts
    /// numeric text.
    /// </summary>
    [Theory]
    // stored key names -> whether the set is kept
    [InlineData("I", "K", true)]
    [InlineData("D", "D", false)]
    [InlineData("Escape", "K", false)]
    [InlineData("NoSuchKey", "K", false)]
    [InlineData("12", "K", false)]
    public void AStoredKeySet_WithAKeyTwice_AnUnknownOrAReservedKey_GivesWayToTheDefaults(string forward, string back, bool kept)
    {
        using var folder = new TempDataFolder();
        var earlier = new GameEngine(new EngineOptions { DataFolder = folder.Path });
        earlier.Store.SetString(DesktopSettings.KeyOf(ControlAction.Forward), forward);
        earlier.Store.SetString(DesktopSettings.KeyOf(ControlAction.Back), back);
        // L is valid and free in each case, so Right falling back to D shows that sound keys are
        // dropped along with the bad one.
        earlier.Store.SetString(DesktopSettings.KeyOf(ControlAction.Right), "L");
        earlier.Store.Save();

        GameBoot.Start(seed: 1, folder.Path);
        var keys = DesktopSettings.This;
        Assert.Equal(kept ? Key.L : Key.D, keys.KeyFor(ControlAction.Right));
        Assert.Equal(kept ? Key.K : Key.S, keys.KeyFor(ControlAction.Back));
    }

    /// <summary>
    /// Forward taking D from Right hands W to Right, and Act taking W hands E to Forward. Binding
    /// an action to the key it already has succeeds and changes nothing; Escape and F11 are refused
    /// and leave the keys as they were.
    /// </summary>
    [Theory]
    // action, new key -> the keys of Forward, Right and Act after it
    [InlineData(ControlAction.Forward, Key.I, Key.I, Key.D, Key.E)]
    [InlineData(ControlAction.Forward, Key.D, Key.D, Key.W, Key.E)]
    [InlineData(ControlAction.Act, Key.W, Key.E, Key.D, Key.W)]
    [InlineData(ControlAction.Forward, Key.W, Key.W, Key.D, Key.E)]
    [InlineData(ControlAction.Forward, Key.Escape, Key.W, Key.D, Key.E)]
    [InlineData(ControlAction.Forward, Key.F11, Key.W, Key.D, Key.E)]
    public void Rebinding_ATakenKey_SwapsTheTwo_AndAKeyTheGameKeepsIsRefused(ControlAction action, Key key, Key forward, Key right, Key act)
    {
        var keys = new KeyBindings();
        bool taken = keys.Rebind(action, key);
        // Rebind reports success exactly when CanBind allows the key; a key in use by another
        // action is no reason to refuse.
        Assert.Equal(KeyBindings.CanBind(key), taken);
        Assert.Equal((forward, right, act), (keys[ControlAction.Forward], keys[ControlAction.Right], keys[ControlAction.Act]));
        var all = Enumerable.Range(0, KeyBindings.ActionCount).Select(i => keys[(ControlAction)i]).ToArray();
        // No two actions may share a key after any rebind, including the actions not named in the
        // case.
        Assert.Equal(all.Length, all.Distinct().Count());
        keys.Reset();
        Assert.Equal(Key.W, keys[ControlAction.Forward]);
        Assert.Equal(Key.E, keys[ControlAction.Act]);
    }

    /// <summary>
    /// Casting the indexes relies on the ControlAction values running from 0 to ActionCount - 1
    /// without gaps.
    /// </summary>
    private static Key[] Bound(DesktopSettings settings) =>
        [.. Enumerable.Range(0, KeyBindings.ActionCount).Select(i => settings.KeyFor((ControlAction)i))];
}

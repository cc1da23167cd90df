/*
 * Loads clips straight from the library and through a filled manager, checking that files exist,
 * that lengths are sensible and that a missing file gives an error text. The first theory runs
 * over the manager's own field names, so an added field is tested without being listed here.
 */
using GorvoSchool.Content.Audio;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Content;

public class SoundFileTests
{
    public static TheoryData<string> ClipFields()
    {
        var data = new TheoryData<string>();
        foreach (string field in AudioManager.ClipFieldNames)
            data.Add(field);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipFields))]
    public void EveryClipField_HasAFileOfASaneLength(string field)
    {
        var clip = ClipLibrary.Get(field, out string? error);
        Assert.True(clip is not null, error);
        Assert.InRange(clip.Length, 0.05f, 60f);
    }

    [Theory]
    [InlineData("ac_Gorvo_Math0")]
    [InlineData("ac_Gorvo_Math9")]
    [InlineData("ac_Gorvo_MathPlus")]
    [InlineData("ac_Gorvo_MathMinus")]
    [InlineData("ac_Gorvo_MathEquals")]
    public void QuizWords_AreUnderASecond_SoAProblemIsSpokenBriskly(string field) =>
        Assert.True(ClipLibrary.Get(field, out _)!.Length < 1f);

    [Fact]
    public void FillingTheManager_LeavesNoFieldEmpty()
    {
        // The engine is made for its effect alone; the GameObject below takes no engine argument.
        _ = new GameEngine();
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
        // The result counts fields left without a clip, so zero means all were filled.
        Assert.Equal(0, ClipLibrary.FillClips(manager));
        // The last argument is decimal places: the length must round to 6.0.
        Assert.Equal(6f, manager.GetClip2D(AUDIO_CLIP_2D.WIN)!.Length, 1);
        Assert.Same(manager.ac_Principal_Whistle, manager.GetClip3D(AUDIO_CLIP_3D.PRINCIPAL_WHISTLE));
    }

    [Fact]
    public void AMissingFile_IsReportedWithItsPath_NotThrown()
    {
        var clip = ClipLibrary.Get("ac_DoesNotExist", out string? error);
        Assert.Null(clip);
        Assert.Contains("ac_DoesNotExist.ogg", error, StringComparison.Ordinal);
    }
}

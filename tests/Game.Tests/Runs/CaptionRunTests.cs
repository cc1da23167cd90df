/*
 * Holds the captions on screen against the sounds that are really played. Most of these tests
 * start a game, make voices speak through the quiz or directly through AudioManager, step frames
 * and compare CaptionDisplay's text with the audio play log or with the clips' own lines.
 * CaptionDisplay.LineOf links the two sides: it turns a clip name into speaker and words, and
 * gives null for a sound without a caption.
 */
using GorvoSchool.Content.Audio;
using GorvoSchool.Content.Captions;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

public class CaptionRunTests
{
    /// <summary>
    /// Looked up on each call and not kept, because tests start games of their own and must read
    /// the display of the current one.
    /// </summary>
    private static CaptionDisplay Captions() => Singleton<CaptionDisplay>.Instance!;

    [Fact]
    public void EveryVoiceClip_HasItsCaption_WithASpeaker()
    {
        foreach (string field in AudioManager.ClipFieldNames)
        {
            // Single fails on a clip field with no line and also on one listed twice.
            var line = Assert.Single(ClipLines.All, l => l.Field == field);
            if (line.Group != AudioGroup.Voices)
                continue;
            var caption = CaptionDisplay.LineOf(field);
            Assert.True(caption is { Speaker.Length: > 0, Words.Length: > 0 }, $"{field} has no caption");
        }
    }

    [Fact]
    public void ASpokenProblem_IsCaptionedWordForWord_InTheOrderTheQueuePlaysIt_AndTheCaptionGoesWithTheSound()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        run.Engine.Audio.PlayLog.Clear();
        hands.OpenNotebook(run.NearestNotebook());
        var seen = new List<string>();
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            // The newest caption is the last row. Splitting an empty text still gives one empty
            // element, so the index holds when nothing is shown.
            string last = Captions().Shown.Split('\n')[^1];
            // A caption stays up for many frames, so it is noted only when it differs from the one
            // before.
            if (last.Length > 0 && (seen.Count == 0 || seen[^1] != last))
                seen.Add(last);
            run.Engine.StepFrames(1);
        }
        var spoken = run.Engine.Audio.PlayLog
            .Where(e => e.Kind == AudioEventKind.Play && CaptionDisplay.LineOf(e.ClipName) is not null)
            .Select(e => CaptionDisplay.LineOf(e.ClipName)!)
            .Select(l => $"{l.Speaker}: {l.Words}")
            .ToList();
        Assert.True(spoken.Count >= 4, string.Join(" | ", spoken));
        Assert.Equal("Gorvo: Problem one.", spoken[0]);
        Assert.Equal(spoken, seen.Take(spoken.Count));
        // Eight seconds outlast the spoken problem, so its last caption must be gone by now.
        Assert.Equal(string.Empty, Captions().Shown);
    }

    [Fact]
    public void EachCaption_IsOnScreen_FromTheFrameItsClipStarts_UntilTheFrameItStops_ThroughAWholeQuiz()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        var log = run.Engine.Audio.PlayLog;
        log.Clear();
        // What the play log says is being spoken now, oldest first, by the source that speaks it. A clip
        // plays out after every script's frame, so its line may stay for that one frame; nothing else lags.
        var speaking = new List<(string Source, string Line)>();
        var playedOut = new List<string>();
        // The read position is kept between checks, so each log event is handled once, in the
        // frame after which it appeared.
        int read = 0, framesWithWords = 0;
        var heard = new List<string>();
        void Check()
        {
            // Sources that played out at the last check are removed before new events are read, so
            // a clip the same source has started since then keeps its line.
            foreach (string source in playedOut)
                speaking.RemoveAll(s => s.Source == source);
            playedOut.Clear();
            for (; read < log.Count; read++)
            {
                var e = log[read];
                // A natural end is only noted here and takes effect at the next check, which
                // grants the line its one extra frame.
                if (e.Kind == AudioEventKind.End)
                    playedOut.Add(e.SourceName);
                // A source speaks one clip at a time, so a new Play replaces its old line just as
                // Stop and Pause remove it.
                if (e.Kind is AudioEventKind.Play or AudioEventKind.Stop or AudioEventKind.Pause)
                    speaking.RemoveAll(s => s.Source == e.SourceName);
                if (e.Kind == AudioEventKind.Play && CaptionDisplay.LineOf(e.ClipName) is { } line)
                {
                    speaking.Add((e.SourceName, $"{line.Speaker}: {line.Words}"));
                    heard.Add(e.ClipName);
                }
            }
            // Only the newest lines fit: with four speaking and room for three, the oldest is
            // skipped.
            var expected = speaking.Skip(Math.Max(0, speaking.Count - CaptionDisplay.MaxLines)).Select(s => s.Line).ToList();
            string shown = Captions().Shown;
            var lines = shown.Length == 0 ? [] : shown.Split('\n');
            // The start of each row is compared, not the whole, because a positional voice may
            // have a hint after its words.
            Assert.True(expected.Count == lines.Length && expected.Zip(lines).All(p => p.Second.StartsWith(p.First, StringComparison.Ordinal)),
                $"at {run.Engine.Clock.UnscaledTime:F2} s the play log speaks [{string.Join(" | ", expected)}], the captions say [{string.Join(" | ", lines)}]");
            if (lines.Length > 0)
                framesWithWords++;
        }

        hands.OpenNotebook(run.NearestNotebook());
        // Opening the notebook must have logged something new, or the checks below would have
        // nothing to follow.
        Assert.True(read < log.Count);
        // The second answer is wrong: the queue is cut off and nothing more is spoken, so no caption may outlive it.
        foreach (bool right in new[] { true, false, true })
        {
            for (int frame = 0; frame < 60 * 7; frame++)
            {
                Check();
                run.Engine.StepFrames(1);
            }
            Check();
            hands.Answer(right);
        }
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            Check();
            run.Engine.StepFrames(1);
        }
        // Guards against passing on silence: at least ten captioned clips and more than 360 frames
        // with words must have been seen.
        Assert.True(heard.Count >= 10 && framesWithWords > 60 * 6, $"{heard.Count} lines heard, {framesWithWords} frames with words: {string.Join(", ", heard)}");
    }

    [Theory]
    // the player faces the teacher or turns his back -> the hint
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APositionalVoiceFromBehind_SaysSo(bool facing, bool behind)
    {
        using var run = new PlayRun(endless: false);
        var teacher = run.Teacher.Transform.Position;
        // The height difference is zeroed, so the direction is level and turning the player
        // towards it does not tilt him.
        var towards = Vector3.Normalize(new Vector3(teacher.X - run.Player.Transform.Position.X, 0f, teacher.Z - run.Player.Transform.Position.Z));
        run.Teacher.Transform.Position = run.Player.Transform.Position + (towards * 4f);
        // The teacher now stands 4 units away at the player's height; this gives him back his own.
        run.Teacher.Transform.Position = new Vector3(run.Teacher.Transform.Position.X, teacher.Y, run.Teacher.Transform.Position.Z);
        run.Teleport(run.Player.Transform.Position, facing ? towards : -towards);

        AudioManager.This.MY_Play3D(run.Game.as_Gorvo!, AUDIO_CLIP_3D.GORVO_HI, false);
        run.Engine.StepFrames(1);

        string shown = Captions().Shown;
        Assert.StartsWith("Gorvo: Welcome to my school!", shown.Split('\n')[^1]);
        Assert.Equal(behind, shown.EndsWith(CaptionDisplay.Behind, StringComparison.Ordinal));
    }

    [Fact]
    public void VoicesSpeakingTogether_ShowTheNewestThree_OneRowEach_OldestOnTop_InsideThePlate()
    {
        using var run = new PlayRun(endless: false);
        var game = run.Game;
        (AudioSource Source, AUDIO_CLIP_3D Clip)[] voices =
        [
            (game.as_Gorvo!, AUDIO_CLIP_3D.GORVO_HI),
            (game.as_Sock!, AUDIO_CLIP_3D.SOCK_INTRO),
            (game.as_Mop!, AUDIO_CLIP_3D.MOP_GOTTA_SWEEP),
            (game.as_1StPrize!, AUDIO_CLIP_3D.FIRSTPRIZE_I_SEE_YOU),
        ];
        var words = new List<string>();
        foreach (var (source, clip) in voices)
        {
            AudioManager.This.MY_Play3D(source, clip, false);
            // The source holds the clip just started, and its name leads to the expected words.
            var line = CaptionDisplay.LineOf(source.Clip!.Name)!;
            words.Add($"{line.Speaker}: {line.Words}");
        }
        run.Engine.StepFrames(1);

        string[] shown = Captions().Shown.Split('\n');
        Assert.Equal(CaptionDisplay.MaxLines, shown.Length);
        // TakeLast drops the teacher's greeting, which began first, and keeps the order oldest to
        // newest.
        Assert.All(shown.Zip(words.TakeLast(CaptionDisplay.MaxLines)), p => Assert.StartsWith(p.Second, p.First));
        var plate = Captions().plate!.GetScreenRect();
        var rows = Captions().lines.Select(l => l.RectTransform.GetScreenRect()).ToArray();
        for (int i = 0; i < rows.Length; i++)
        {
            Assert.True(rows[i].Min.Y >= plate.Min.Y && rows[i].Max.Y <= plate.Max.Y, $"row {i} {rows[i]} leaves the plate {plate}");
            // Screen origin is lower left: each later line stands wholly below the one before it.
            if (i > 0)
                Assert.True(rows[i].Max.Y <= rows[i - 1].Min.Y + 0.01f, $"row {i} {rows[i]} overlaps row {i - 1} {rows[i - 1]}");
        }
    }

    [Fact]
    public void CaptionsOff_ShowNothing_AndTheSizeSetsTheText()
    {
        // The game gets a data folder of its own, so the caption settings changed here stay apart
        // from other tests.
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 1, folder.Path);
        engine.StepFrames(2);
        Assert.StartsWith("Gorvo: Welcome back", Captions().Shown);
        Assert.Equal(CaptionDisplay.FontSize(CaptionSize.Medium), Captions().lines[0].FontSize);

        DesktopSettings.This.CaptionSize = CaptionSize.Large;
        // A changed setting shows only after a frame has run.
        engine.StepFrames(1);
        Assert.Equal(CaptionDisplay.FontSize(CaptionSize.Large), Captions().lines[0].FontSize);
        DesktopSettings.This.CaptionsOn = false;
        engine.StepFrames(1);
        Assert.Equal(string.Empty, Captions().Shown);
        // The plate has to go too, or an empty box would stay on screen.
        Assert.False(Captions().plate!.GameObject.ActiveSelf);
    }
}

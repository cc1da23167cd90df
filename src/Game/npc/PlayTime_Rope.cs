using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The jump-rope game, on the rope object the girl switches on when she catches the player. The rope's own
/// animation opens and closes each jump window; the jump button (or Space) jumps. Five counted jumps in a
/// row, one per window, win.
/// </summary>
public sealed class PlayTime_Rope : Script
{
    public const string IsJumpParameter = "isJump";
    public const int JumpsToWin = 5;

    private static readonly AUDIO_CLIP_2D[] CountingLines =
        [AUDIO_CLIP_2D.PLAYTIME_1, AUDIO_CLIP_2D.PLAYTIME_2, AUDIO_CLIP_2D.PLAYTIME_3, AUDIO_CLIP_2D.PLAYTIME_4];

    public Animator? cameraAnim;
    public Text? jumpCountText;

    /// <summary>The jump button and the count on the HUD, shown only while the game runs.</summary>
    public GameObject? go_JumpPanel;

    private bool isRopeWait;
    private int jumpCount;

    // Made with the rope, not on the first count: the rope wakes mid-run, when a first use would allocate.
    private readonly string[] _countTexts = BuildCountTexts();

    // Made once: a method group makes a new delegate each time a call is scheduled.
    private readonly Action _readyGo;
    private readonly Action _restart;
    private readonly Action _playMusic;

    public PlayTime_Rope()
    {
        _readyGo = _ReadyGO;
        _restart = _Restart;
        _playMusic = _PlayMusic;
    }

    /// <summary>Whether the game runs: jump input means nothing otherwise.</summary>
    public bool IsPlaying => IsActiveAndEnabled;

    protected override void OnEnable()
    {
        jumpCount = 0;
        UpdateJumpCountText();
        isRopeWait = false;
        go_JumpPanel?.SetActive(true);
        var audio = AudioManager.This;
        var invitation = GameRandom.Range(0, 2) == 0 ? AUDIO_CLIP_2D.PLAYTIME_WANNA_PLAY : AUDIO_CLIP_2D.PLAYTIME_LETS_PLAY;
        audio.MY_Play2D(invitation, 1f, false, false);
        Invoke(_readyGo, audio.GetClip2D(invitation)?.Length ?? 0f, nameof(_ReadyGO));
    }

    protected override void OnDisable()
    {
        go_JumpPanel?.SetActive(false);
        // A game that ends mid-jump must not leave the view in the air.
        cameraAnim?.SetBool(IsJumpParameter, false);
    }

    protected override void Update()
    {
        if (Game.This?.playerController is { } player && IsAlive(player))
            FacePlayer.Turn(Transform, player.Transform.Position);
    }

    /// <summary>The rope reaches the floor: the window for one jump opens.</summary>
    public void PlayTimeRopeWait()
    {
        if (IsPlaying)
            isRopeWait = true;
    }

    /// <summary>The window closes; one that passed without a jump breaks the row.</summary>
    public void PlayTimeRopeWaitEnd()
    {
        if (isRopeWait)
        {
            jumpCount = 0;
            UpdateJumpCountText();
        }
        isRopeWait = false;
    }

    public void JumpActionDown()
    {
        if (!IsPlaying)
            return;
        cameraAnim?.SetBool(IsJumpParameter, true);
        var audio = AudioManager.This;
        if (isRopeWait)
        {
            jumpCount++;
            UpdateJumpCountText();
            if (jumpCount < JumpsToWin)
            {
                audio.MY_Play2D(CountingLines[jumpCount - 1], 1f, false, true);
            }
            else if (jumpCount == JumpsToWin)
            {
                if (Game.This?.as_Playtime is { } voice)
                    audio.MY_Play3D(voice, AUDIO_CLIP_3D.PLAYTIME_CONGRATS, false);
                // Scheduled calls outlive the rope object, which the win switches off at once.
                Invoke(_playMusic, audio.GetClip3D(AUDIO_CLIP_3D.PLAYTIME_CONGRATS)?.Length ?? 0f, nameof(_PlayMusic));
                Game.This?.playTimeNpc?.PlayerWin();
            }
        }
        else
        {
            audio.MY_Play2D(AUDIO_CLIP_2D.PLAYTIME_OOPS, 1f, false, true);
            Invoke(_restart, audio.GetClip2D(AUDIO_CLIP_2D.PLAYTIME_OOPS)?.Length ?? 0f, nameof(_Restart));
            jumpCount = 0;
            UpdateJumpCountText();
        }
        isRopeWait = false;
    }

    public void JumpActionUp() => cameraAnim?.SetBool(IsJumpParameter, false);

    private void _ReadyGO() => AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.PLAYTIME_READY_GO, 1f, false, false);

    private void _Restart() => AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.PLAYTIME_READY_GO, 1f, false, false);

    private void _PlayMusic()
    {
        if (Game.This?.as_Playtime is { } voice)
            AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.PLAYTIME_MUSIC, true);
    }

    private void UpdateJumpCountText()
    {
        if (jumpCountText is not null)
            jumpCountText.Value = _countTexts[Math.Clamp(jumpCount, 0, JumpsToWin)];
    }

    private static string[] BuildCountTexts()
    {
        var texts = new string[JumpsToWin + 1];
        for (int i = 0; i <= JumpsToWin; i++)
            texts[i] = $"{i}/{JumpsToWin}";
        return texts;
    }
}

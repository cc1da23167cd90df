using System.Numerics;
using GorvoSchool.Content.Audio;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Captions;

/// <summary>
/// The words of every voice line and who says them, at the bottom of the screen while the line plays: a
/// line appears when its clip starts (so the quiz's queue shows its words in the order they are spoken)
/// and goes when its source stops or moves on. A positional voice from behind the player says so. It
/// follows the captions setting and size, outlives every scene, and hides while all sound is held.
/// </summary>
public sealed class CaptionDisplay : Script
{
    public const int MaxLines = 3;
    public const string Behind = " (behind you)";

    // A line's height as a share of the font size, and the plate's margin above and below its lines.
    private const float LineSpacing = 1.3f;
    private const float PlatePadding = 8f;

    /// <summary>The plate's centre above the screen's bottom, in canvas units, where nothing asks it to rise.</summary>
    public const float BaseY = 112f;

    /// <summary>The gap kept above a button the captions must not cover.</summary>
    public const float ClearMargin = 10f;

    // Each caption's words are put together once, as the first display is made, so a line that starts allocates nothing.
    private static readonly Dictionary<string, SpokenLine> Spoken;

    /// <summary>The plate's labels, top first, one per line shown.</summary>
    public Text[] lines = [];
    public RectTransform? plate;
    public Canvas? canvas;

    // Room for every line that may be waiting at once, so a line that starts allocates nothing.
    private readonly List<(AudioSource Source, AudioClip Clip, string Line)> _shown = new(16);
    private readonly List<RectTransform> _keepClear = new(4);
    private readonly HashSet<string> _uncaptioned = new(StringComparer.Ordinal);
    private bool _dirty = true;
    private bool _visible;
    private CaptionSize _size = (CaptionSize)(-1);

    /// <summary>What the captions say now, oldest line first; empty when none is shown.</summary>
    public string Shown => _visible ? string.Join('\n', lines.Select(l => l.Value).Where(v => v.Length > 0)) : string.Empty;

    /// <summary>The caption of a spoken clip, or null for music, effects and unknown clips.</summary>
    public static ClipLine? LineOf(string clipName) => Spoken.GetValueOrDefault(clipName)?.Line;

    static CaptionDisplay() => Spoken = BuildSpoken();

    protected override void Awake() => KeepAsOnlyInstance<CaptionDisplay>();

    protected override void OnEnable() => Engine.Audio.Started += OnStarted;

    protected override void OnDisable() => Engine.Audio.Started -= OnStarted;

    /// <summary>While <paramref name="rect"/> is on screen under the captions, they rise above it.</summary>
    public void KeepClearOf(RectTransform rect)
    {
        if (!_keepClear.Contains(rect))
            _keepClear.Add(rect);
    }

    public void StopKeepingClearOf(RectTransform rect) => _keepClear.Remove(rect);

    // After every script's Update, so a line started this frame is on the frame drawn with its first sound.
    protected override void LateUpdate()
    {
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var (source, clip, _) = _shown[i];
            if (!IsAlive(source) || !source.IsPlaying || !ReferenceEquals(source.Clip, clip))
            {
                _shown.RemoveAt(i);
                _dirty = true;
            }
        }
        var settings = Singleton<DesktopSettings>.Instance;
        bool on = settings is null || settings.CaptionsOn;
        bool visible = on && _shown.Count > 0 && !Engine.Audio.Paused;
        var size = settings?.CaptionSize ?? CaptionSize.Medium;
        if (size != _size)
        {
            _size = size;
            _dirty = true;
        }
        if (_dirty)
            Rebuild();
        if (visible != _visible)
        {
            _visible = visible;
            plate?.GameObject.SetActive(visible);
        }
        if (visible)
            RiseClear();
    }

    /// <summary>
    /// Puts the plate where it covers none of the shown buttons it must keep clear of: its own place if that
    /// is free, else the free place nearest to it just above or just below one of them (a panel of rows
    /// leaves it room under its last row), else above them all.
    /// </summary>
    private void RiseClear()
    {
        if (plate is null || canvas is null || canvas.ScaleFactor <= 0f)
            return;
        float scale = canvas.ScaleFactor;
        float half = plate.SizeDelta.Y / 2f;
        float top = Engine.Ui.ScreenHeight / scale;
        var own = plate.GetScreenRect();
        for (int i = _keepClear.Count - 1; i >= 0; i--)
        {
            if (!IsAlive(_keepClear[i]))
                _keepClear.RemoveAt(i);
        }
        float place = BaseY;
        if (!IsFree(BaseY, half, top, own, scale))
        {
            float best = float.NaN;
            float highest = BaseY;
            foreach (var rect in _keepClear)
            {
                if (!Across(rect, own, out var other))
                    continue;
                float above = ((other.Y + other.Height) / scale) + ClearMargin + half;
                float below = (other.Y / scale) - ClearMargin - half;
                highest = MathF.Max(highest, above);
                if (IsNearerFree(above, best, half, top, own, scale))
                    best = above;
                if (IsNearerFree(below, best, half, top, own, scale))
                    best = below;
            }
            place = float.IsNaN(best) ? highest : best;
        }
        if (plate.AnchoredPosition.Y != place)
            plate.AnchoredPosition = new Vector2(plate.AnchoredPosition.X, place);
    }

    private bool IsNearerFree(float y, float best, float half, float top, ScreenRect own, float scale) =>
        (float.IsNaN(best) || MathF.Abs(y - BaseY) < MathF.Abs(best - BaseY)) && IsFree(y, half, top, own, scale);

    /// <summary>A plate centred at <paramref name="y"/> (canvas units up from the bottom) lies on the screen and over none of the buttons kept clear.</summary>
    private bool IsFree(float y, float half, float top, ScreenRect own, float scale)
    {
        if (y - half < 0f || y + half > top)
            return false;
        float low = (y - half) * scale, high = (y + half) * scale;
        foreach (var rect in _keepClear)
        {
            if (Across(rect, own, out var other) && other.Y < high && other.Y + other.Height > low)
                return false;
        }
        return true;
    }

    /// <summary>A shown button lying across the plate's width.</summary>
    private static bool Across(RectTransform rect, ScreenRect own, out ScreenRect other)
    {
        other = default;
        if (!rect.GameObject.ActiveInHierarchy)
            return false;
        other = rect.GetScreenRect();
        return other.X < own.X + own.Width && other.X + other.Width > own.X;
    }

    private void OnStarted(AudioSource source)
    {
        if (source.Clip is not { } clip)
            return;
        if (Spoken.GetValueOrDefault(clip.Name) is not { } line)
        {
            // Only a clip added outside the table could get here; the log names it once.
            if (clip.Group == AudioGroup.Voices && _uncaptioned.Add(clip.Name))
                Log.Warning($"Captions: the voice clip {clip.Name} has no words in the clip table, so it plays uncaptioned.");
            return;
        }
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_shown[i].Source, source))
                _shown.RemoveAt(i);
        }
        _shown.Add((source, clip, IsBehind(source) ? line.FromBehind : line.Words));
        _dirty = true;
    }

    /// <summary>A positional voice whose place lies behind the listener's facing.</summary>
    private bool IsBehind(AudioSource source)
    {
        if (source.SpatialBlend <= 0f || Engine.Audio.Listener is not { } listener)
            return false;
        var ears = listener.Transform;
        var local = Vector3.Transform(source.Transform.Position - ears.Position, Quaternion.Conjugate(ears.Rotation));
        return local.Z < 0f && MathF.Abs(local.Z) > MathF.Abs(local.X) * 0.5f;
    }

    private void Rebuild()
    {
        _dirty = false;
        int first = Math.Max(0, _shown.Count - MaxLines);
        int count = _shown.Count - first;
        float fontSize = FontSize(_size);
        float lineHeight = fontSize * LineSpacing;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            line.FontSize = fontSize;
            line.Value = i < count ? _shown[first + i].Line : string.Empty;
            var rect = line.RectTransform;
            rect.SizeDelta = new Vector2(0f, lineHeight);
            rect.AnchoredPosition = new Vector2(0f, -(PlatePadding + (lineHeight * (i + 0.5f))));
        }
        if (plate is not null)
            plate.SizeDelta = new Vector2(plate.SizeDelta.X, (Math.Max(1, count) * lineHeight) + (2f * PlatePadding));
    }

    public static float FontSize(CaptionSize size) => size switch
    {
        CaptionSize.Small => 20f,
        CaptionSize.Large => 34f,
        _ => 26f,
    };

    private static Dictionary<string, SpokenLine> BuildSpoken()
    {
        var spoken = new Dictionary<string, SpokenLine>(StringComparer.Ordinal);
        foreach (var line in ClipLines.All)
        {
            if (line.Words is not null)
            {
                string words = $"{line.Speaker}: {line.Words}";
                spoken[line.Field] = new SpokenLine(line, words, words + Behind);
            }
        }
        return spoken;
    }

    private sealed record SpokenLine(ClipLine Line, string Words, string FromBehind);
}

using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The one audio service: 2D sounds on a self-growing pool of sources on its own object, 3D sounds on the
/// callers' sources, and a queue that plays clips strictly one after another.
/// </summary>
public sealed partial class AudioManager : Script
{
    public AudioSource? as_ForConsistentPlaying;

    private readonly Queue<Clip_ForConsistentPlaying> _consistentClips = new();
    private readonly List<AudioSource> _sources = new(16);
    private AudioSource? _audioSource;
    private Clip_ForConsistentPlaying? _currentConsistentClipStruct;
    private bool _isConsistentPlaying;

    // Made once: a method group makes a new delegate each time a call is scheduled.
    private readonly Action _consistentNext;

    public AudioManager() => _consistentNext = _ConsistentNext;

    /// <summary>The live manager; it outlives every scene once the first scene has made it.</summary>
    public static AudioManager This =>
        Singleton<AudioManager>.Instance ?? throw new InvalidOperationException("No AudioManager: the first scene creates it.");

    protected override void Awake() => KeepAsOnlyInstance<AudioManager>();

    public AudioClip? GetClip2D(AUDIO_CLIP_2D audioClip2D) => _GetClip2D(audioClip2D);

    public AudioClip? GetClip3D(AUDIO_CLIP_3D audioClip3D) => _GetClip3D(audioClip3D);

    public void MY_Play2D(AUDIO_CLIP_2D audioClip2D, float volume, bool isLoop, bool offOthers)
    {
        if (offOthers)
            _Clear_AudioSources();
        else
            _Optimize_AudioSources();
        _Set_AudioSource();
        _Init_AudioSource(GetClip2D(audioClip2D), volume, isLoop);
        _audioSource!.Play();
    }

    public void MY_Play3D(AudioSource as_OfVoicedObject, AUDIO_CLIP_3D audioClip3D, bool isLoop)
    {
        as_OfVoicedObject.Clip = GetClip3D(audioClip3D);
        as_OfVoicedObject.Loop = isLoop;
        as_OfVoicedObject.Play();
    }

    public void MY_Stop2D() => _audioSource?.Stop();

    public void MY_PlayConsistent(List<Clip_ForConsistentPlaying> clips, bool isCleanOther)
    {
        if (isCleanOther)
            MY_StopConsistent();
        foreach (var clip in clips)
            _consistentClips.Enqueue(clip);
        if (!_isConsistentPlaying)
        {
            _isConsistentPlaying = true;
            _ConsistentPlaying();
        }
    }

    public void MY_StopConsistent()
    {
        _consistentClips.Clear();
        CancelInvoke(nameof(_ConsistentNext));
        _ConsistentNext();
    }

    private void _ConsistentPlaying()
    {
        if (!_consistentClips.TryDequeue(out var record))
        {
            _isConsistentPlaying = false;
            return;
        }
        _currentConsistentClipStruct = record;
        float length = 0f;
        if (record.is2D)
        {
            var clip = GetClip2D(record.clip_2D);
            if (as_ForConsistentPlaying is not null)
            {
                as_ForConsistentPlaying.Clip = clip;
                as_ForConsistentPlaying.Play();
            }
            length = clip?.Length ?? 0f;
        }
        else if (IsAlive(record.as_clip_3D))
        {
            var clip = GetClip3D(record.clip_3D);
            record.as_clip_3D!.Stop();
            record.as_clip_3D.Clip = clip;
            record.as_clip_3D.Play();
            length = clip?.Length ?? 0f;
        }
        // A record without a clip passes at once, so the queue never stalls in the running state.
        Invoke(_consistentNext, length, nameof(_ConsistentNext));
    }

    private void _ConsistentNext()
    {
        var current = _currentConsistentClipStruct;
        if (current is null)
            return;
        if (current.is2D)
            as_ForConsistentPlaying?.Stop();
        else if (IsAlive(current.as_clip_3D))
            current.as_clip_3D!.Stop();
        _ConsistentPlaying();
    }

    private void _Clear_AudioSources()
    {
        GameObject.GetComponents(_sources);
        foreach (var source in _sources)
        {
            source.Stop();
            source.Clip = null;
        }
    }

    private void _Optimize_AudioSources()
    {
        GameObject.GetComponents(_sources);
        foreach (var source in _sources)
        {
            if (!source.IsPlaying)
                source.Clip = null;
        }
    }

    // The last idle source in component order is chosen; the pool grows only when all are busy.
    private void _Set_AudioSource()
    {
        _audioSource = null;
        GameObject.GetComponents(_sources);
        foreach (var source in _sources)
        {
            if (!source.IsPlaying)
                _audioSource = source;
        }
        _audioSource ??= GameObject.AddComponent<AudioSource>();
    }

    private void _Init_AudioSource(AudioClip? clip, float volume, bool isLoop)
    {
        var source = _audioSource!;
        source.Volume = volume;
        source.Loop = isLoop;
        source.PlayOnAwake = false;
        source.Clip = clip;
    }
}

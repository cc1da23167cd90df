/*
 * Holds the values of one queued sound as the constructor receives them, without checking that
 * is2D agrees with the clips or that a 3D entry has a source.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Game;

/// <summary>One entry of the play-one-after-another queue.</summary>
public sealed class Clip_ForConsistentPlaying
{
    public bool is2D;
    public AUDIO_CLIP_2D clip_2D;
    public AUDIO_CLIP_3D clip_3D;
    public AudioSource? as_clip_3D;

    public Clip_ForConsistentPlaying(bool is2D, AUDIO_CLIP_2D clip_2D, AUDIO_CLIP_3D clip_3D, AudioSource? as_clip_3D)
    {
        this.is2D = is2D;
        this.clip_2D = clip_2D;
        this.clip_3D = clip_3D;
        this.as_clip_3D = as_clip_3D;
    }
}

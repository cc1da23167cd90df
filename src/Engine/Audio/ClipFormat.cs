namespace GorvoSchool.Engine;

/// <summary>The file formats whose length the engine reads without an audio device.</summary>
public enum ClipFormat
{
    Wav,
    OggVorbis,
}

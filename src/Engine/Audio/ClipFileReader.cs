using System.Diagnostics.CodeAnalysis;

namespace GorvoSchool.Engine;

/// <summary>
/// Reads a sound file's length from its headers alone, in pure code, so that headless runs know every
/// clip's length without an audio device. The format is told by the file's first bytes, not its name.
/// </summary>
public static class ClipFileReader
{
    /// <summary>Reads a WAV or Ogg Vorbis file's header, or throws <see cref="AudioClipLoadException"/> naming the path and the fault.</summary>
    public static ClipHeader Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
            return Read(stream);
        }
        catch (InvalidDataException e)
        {
            throw new AudioClipLoadException(path, e.Message, e);
        }
        catch (FileNotFoundException e)
        {
            throw new AudioClipLoadException(path, "the file does not exist", e);
        }
        catch (DirectoryNotFoundException e)
        {
            throw new AudioClipLoadException(path, "its folder does not exist", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new AudioClipLoadException(path, "access is denied (or it is a folder)", e);
        }
        catch (ArgumentException e)
        {
            throw new AudioClipLoadException(path, "the path is not valid", e);
        }
        catch (IOException e) when (e is not AudioClipLoadException)
        {
            throw new AudioClipLoadException(path, e.Message.TrimEnd('.'), e);
        }
    }

    public static bool TryRead(string path, out ClipHeader header, [NotNullWhen(false)] out string? error)
    {
        try
        {
            header = Read(path);
            error = null;
            return true;
        }
        catch (AudioClipLoadException e)
        {
            header = default;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Reads from the start of a seekable stream; throws <see cref="InvalidDataException"/> with the fault.</summary>
    public static ClipHeader Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        Span<byte> magic = stackalloc byte[12];
        int got = stream.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false);
        if (got == 0)
            throw new InvalidDataException("the file is empty");
        stream.Seek(0, SeekOrigin.Begin);
        if (got == magic.Length && magic[..4].SequenceEqual("RIFF"u8) && magic[8..].SequenceEqual("WAVE"u8))
            return WavHeaderReader.Read(stream);
        if (got >= 4 && magic[..4].SequenceEqual("OggS"u8))
            return OggVorbisHeaderReader.Read(stream);
        throw new InvalidDataException("not a WAV or Ogg Vorbis file");
    }
}

/*
 * Walks the live log by index through its own indexer, so an Add to a full log mid-walk shifts the
 * entries and skips one.
 */
using System.Collections;

namespace GorvoSchool.Engine;

/// <summary>Walks the play log oldest first without allocating.</summary>
public struct AudioPlayLogEnumerator : IEnumerator<AudioLogEntry>
{
    private readonly AudioPlayLog _log;
    private int _index;

    internal AudioPlayLogEnumerator(AudioPlayLog log)
    {
        _log = log;
        // Before the oldest entry, so Current throws until MoveNext is called.
        _index = -1;
    }

    public readonly AudioLogEntry Current => _log[_index];

    readonly object IEnumerator.Current => Current;

    public bool MoveNext() => ++_index < _log.Count;

    public void Reset() => _index = -1;

    public readonly void Dispose() { }
}

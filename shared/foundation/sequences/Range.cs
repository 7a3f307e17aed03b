using System.Collections;

namespace Tarnvale.Shared.Foundation.Sequences;

/// <summary>Consecutive integers. It is its own cursor, so it serves one enumeration at a time; disposing rewinds it.</summary>
public sealed class Range(int start, int count) : IEnumerable<int>, IEnumerator<int>
{
    readonly int _start = start;
    readonly int _count = Math.Max(count, 0);
    int _current = -1;

    public int Current => _start + _current;

    object IEnumerator.Current => Current;

    public void Dispose() => Reset();

    public bool MoveNext()
    {
        if (_current >= _count - 1)
            return false;
        _current++;
        return true;
    }

    public void Reset() => _current = -1;

    public IEnumerator<int> GetEnumerator() => this;

    IEnumerator IEnumerable.GetEnumerator() => this;
}

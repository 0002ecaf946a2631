using System.Collections;

namespace Vantor.Data;

/// <summary>A sequence that is its own cursor, and so can be walked once.</summary>
public abstract class CommonEnumerable<T> : IEnumerable<T>, IEnumerator<T>
{
    public abstract T Current { get; }

    object? IEnumerator.Current => Current;

    public abstract bool MoveNext();

    public IEnumerator<T> GetEnumerator() => this;

    IEnumerator IEnumerable.GetEnumerator() => this;

    void IEnumerator.Reset() { }

    void IDisposable.Dispose() => GC.SuppressFinalize(this);
}

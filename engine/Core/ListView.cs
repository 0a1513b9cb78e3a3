using System.Collections;

namespace Quillmere.Engine;

/// <summary>
/// A read-only view of a list that stays live. A foreach over it uses the list's own enumerator, so walks of the
/// scene tree and of an object's components box nothing, however often they run.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    readonly List<T> list;

    internal ListView(List<T> list) => this.list = list;

    public int Count => list.Count;
    public T this[int index] => list[index];
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}

namespace Quillmere.Engine;

/// <summary>
/// One typed list of the save store: entries in the order their keys were first written, found by key in
/// constant time. Deleting leaves a hole that is squeezed out once holes outnumber entries, so a save that
/// deletes many keys stays linear.
/// </summary>
internal sealed class EntryList<T>
{
    readonly List<string?> keys = new();
    readonly List<T> values = new();
    readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public int Count => index.Count;

    public bool ContainsKey(string key) => index.ContainsKey(key);

    public bool TryGet(string key, out T value)
    {
        if (index.TryGetValue(key, out int i))
        {
            value = values[i];
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Replaces the value in place, or appends a new entry at the end.</summary>
    public void Set(string key, T value)
    {
        if (index.TryGetValue(key, out int i))
        {
            values[i] = value;
            return;
        }
        index.Add(key, keys.Count);
        keys.Add(key);
        values.Add(value);
    }

    /// <summary>Adds an entry read from the file; a repeated key keeps its first entry, as a scan from the start would find.</summary>
    public void AddLoaded(string key, T value)
    {
        if (!index.ContainsKey(key)) Set(key, value);
    }

    public bool Remove(string key)
    {
        if (!index.Remove(key, out int i)) return false;
        keys[i] = null;
        values[i] = default!;
        int holes = keys.Count - index.Count;
        if (holes > 32 && holes > index.Count) Compact();
        return true;
    }

    public void Clear()
    {
        keys.Clear();
        values.Clear();
        index.Clear();
    }

    /// <summary>The live entries in list order.</summary>
    public IEnumerable<KeyValuePair<string, T>> Entries
    {
        get
        {
            for (int i = 0; i < keys.Count; i++)
                if (keys[i] is { } key) yield return new(key, values[i]);
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < keys.Count; r++)
        {
            if (keys[r] is not { } key) continue;
            keys[w] = key;
            values[w] = values[r];
            index[key] = w;
            w++;
        }
        keys.RemoveRange(w, keys.Count - w);
        values.RemoveRange(w, values.Count - w);
    }
}

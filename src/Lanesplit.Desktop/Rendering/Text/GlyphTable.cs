namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>
/// The atlas's glyphs by key, in an open-addressing table of its own: no generic dictionary to compile on the first
/// frame, and no allocation until it grows.
/// </summary>
internal sealed class GlyphTable
{
    private long[] _keys;
    private AtlasGlyph[] _values;
    private bool[] _used;
    private int _count;

    public GlyphTable(int capacity)
    {
        int size = 16;
        while (size < capacity * 2)
        {
            size *= 2;
        }

        _keys = new long[size];
        _values = new AtlasGlyph[size];
        _used = new bool[size];
    }

    public int Count => _count;

    /// <summary>The value of <paramref name="key"/>, added as default when absent (<paramref name="exists"/> says which).</summary>
    public ref AtlasGlyph GetOrAdd(long key, out bool exists)
    {
        if ((_count + 1) * 2 > _keys.Length)
        {
            Grow();
        }

        int slot = Find(key);
        exists = _used[slot];
        if (!exists)
        {
            _used[slot] = true;
            _keys[slot] = key;
            _values[slot] = default;
            _count++;
        }

        return ref _values[slot];
    }

    public void Clear()
    {
        Array.Clear(_used);
        _count = 0;
    }

    private int Find(long key)
    {
        int mask = _keys.Length - 1;
        int slot = (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 40) & mask;
        while (_used[slot] && _keys[slot] != key)
        {
            slot = (slot + 1) & mask;
        }

        return slot;
    }

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        var used = _used;
        _keys = new long[keys.Length * 2];
        _values = new AtlasGlyph[keys.Length * 2];
        _used = new bool[keys.Length * 2];
        for (int i = 0; i < keys.Length; i++)
        {
            if (used[i])
            {
                int slot = Find(keys[i]);
                _used[slot] = true;
                _keys[slot] = keys[i];
                _values[slot] = values[i];
            }
        }
    }
}

using System.Numerics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Rendering;

/// <summary>Renderers with a sort key and their bounding sphere, gathered once a frame and sorted in place.</summary>
internal sealed class DrawList
{
    private DrawItem[] _items;
    private float[] _keys;

    public DrawList(int capacity)
    {
        _items = new DrawItem[capacity];
        _keys = new float[capacity];
    }

    public int Count { get; private set; }

    public ref readonly DrawItem this[int i] => ref _items[i];

    public void Clear()
    {
        // Drop the references so destroyed renderers are not kept alive by last frame's list.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(MeshRenderer renderer, float key, Vector3 center, float radius, float distance)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }

        _items[Count] = new DrawItem(renderer, center, radius, distance);
        _keys[Count] = key;
        Count++;
    }

    /// <summary>Ascending by key.</summary>
    public void Sort() => Array.Sort(_keys, _items, 0, Count);
}

/// <summary>A renderer with its world bounding sphere and its distance from the eye this frame.</summary>
internal readonly record struct DrawItem(MeshRenderer renderer, Vector3 center, float radius, float distance);

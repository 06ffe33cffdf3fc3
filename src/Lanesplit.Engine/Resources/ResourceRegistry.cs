namespace Lanesplit.Engine.Resources;

/// <summary>
/// Assets by path ("_Bikes/Ingame/0_Player_Moto", "_GloveMats/GloveMat3" …): prefabs, materials, meshes, clips,
/// anything the content registers. A path that is not there loads as null, never as an error.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);

    public int Count => _items.Count;

    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _items[Normalize(path)] = asset;
    }

    public void RegisterPrefab(string path, Prefab prefab) => Register(path, prefab);

    public T? Load<T>(string path) where T : class
        => _items.TryGetValue(Normalize(path), out var v) ? v as T : null;

    public bool Contains(string path) => _items.ContainsKey(Normalize(path));

    /// <summary>Every asset of type T directly under a folder path, in path order.</summary>
    public void LoadAll<T>(string folder, List<T> results) where T : class
    {
        string prefix = Normalize(folder).TrimEnd('/') + "/";
        var keys = new List<string>();
        foreach (var key in _items.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal) && key.IndexOf('/', prefix.Length) < 0)
            {
                keys.Add(key);
            }
        }

        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (_items[key] is T t)
            {
                results.Add(t);
            }
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/');
}

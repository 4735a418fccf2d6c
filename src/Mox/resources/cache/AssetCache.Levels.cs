namespace Mox.Asset;

// Setting levels, and releasing entries by them.
public partial class AssetCache
{
    /// <summary>Sets the level that a bundle gets whenever it is loaded.</summary>
    public void SetDefaultLevel(string path, int level) => defaultLevelDict[path] = level;

    /// <summary><see cref="SetDefaultLevel"/> for several bundles.</summary>
    public void SetDefaultLevels(string[] paths, int level)
    {
        foreach (string path in paths)
            SetDefaultLevel(path, level);
    }

    /// <summary>Lets a bundle get the normal level again when it is next loaded.</summary>
    public void UnSetDefaultLevel(string path) => defaultLevelDict.Remove(path);

    /// <summary>Forgets every default level.</summary>
    public void ClearDefaultLevel() => defaultLevelDict.Clear();

    /// <summary>Changes the level of an entry and, for a bundle, of its assets.</summary>
    public void SetLevel(string path, int level) => objDict.GetValueOrDefault(path)?.level = level;

    /// <summary><see cref="SetLevel"/> for several entries.</summary>
    public void SetLevels(string[] paths, int level)
    {
        foreach (string path in paths)
            SetLevel(path, level);
    }

    /// <summary>Changes the level of every entry whose key contains the text.</summary>
    public void SetLevelByContains(string contains, int level) => SetLevels(KeysContaining(contains), level);

    /// <summary>Removes an entry. A bundle is unloaded, and its assets are destroyed.</summary>
    public void UnSet(string path)
    {
        if (objDict.TryGetValue(path, out AssetCacheItem? item))
            DoUnSet(item);
    }

    /// <summary>Removes an entry if it has this level.</summary>
    public void UnSet(string path, int level)
    {
        if (objDict.TryGetValue(path, out AssetCacheItem? item) && item.level == level)
            DoUnSet(item);
    }

    /// <summary>Removes every entry of a level.</summary>
    public void UnSet(int level) => UnSetByContains("", level);

    /// <summary>Removes every entry of a level whose key contains the text.</summary>
    public void UnSetByContains(string contains, int level)
    {
        foreach (string path in KeysContaining(contains))
            UnSet(path, level);
    }

    private void DoUnSet(AssetCacheItem item)
    {
        (item.obj as Bundle)?.Unload();
        item.obj = null;
        item.parent?.RemoveChild(item);
        objDict.Remove(item.path);
        foreach (AssetCacheItem child in item.children.ToArray())
            DoUnSet(child);
    }
}

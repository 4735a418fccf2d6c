using System.Collections;
using Mox.Platform;

namespace Mox.Load;

// Reads that pass by the queue, the name table and the allow-list.
public partial class LoadTask
{
    /// <summary>A file in the store arrives within the call; any other as from <see cref="LoadFromStream"/>.</summary>
    private protected void LoadFile(string path, Action<byte[]> onFinish)
    {
        bool isSafe = Admit(path) is not null;
        if (isSafe && FindStoreFile(path) is { } stored)
            onFinish(File.ReadAllBytes(stored));
        else
            StartRoutine(Fetch(isSafe ? path : null, onFinish));
    }

    /// <summary>The file arrives in a later frame; one that cannot be read arrives empty.</summary>
    internal void LoadFromStream(string path, Action<byte[]> onFinish) =>
        StartRoutine(Fetch(Admit(path) is null ? null : path, onFinish));

    private protected byte[] ReadFromStream(string path) =>
        Admit(path) is null ? [] : BaseHelper.Instance.ReadFile(GetStreamPath(path));

    /// <summary>A bundle that is cached already is the one that stays.</summary>
    internal void ReadBundleFromStream(string path, bool tellsMissing = true)
    {
        if (!cache.Has(path) && Admit(path) is not null)
            ReadBundle(path, path, fromStore: false, tellsMissing);
    }

    // A path that the gate refused comes as null, and arrives empty.
    private IEnumerator Fetch(string? path, Action<byte[]> onFinish)
    {
        byte[] content;
        using (WebRequest? request = path is null ? null : WebRequest.Get(GetWWWStreamPath(path)).Send())
        {
            yield return request;
            content = request?.Bytes ?? [];
        }

        onFinish(content);
    }
}

using System.Collections;
using Mox.Platform;

namespace Mox.Load;

// Reads that pass by the queue, the name table and the allow-list.
public partial class LoadTask
{
    /// <summary>A file in the store arrives within the call; any other as from <see cref="LoadFromStream"/>.</summary>
    private protected void LoadFile(string path, Action<byte[]> onFinish)
    {
        if (StaysInside(path) && File.Exists(GetStorePath(path)))
            onFinish(File.ReadAllBytes(GetStorePath(path)));
        else
            LoadFromStream(path, onFinish);
    }

    /// <summary>The file arrives in a later frame; one that cannot be read arrives empty.</summary>
    private protected void LoadFromStream(string path, Action<byte[]> onFinish) => StartRoutine(Fetch(path, onFinish));

    private protected byte[] ReadFromStream(string path) =>
        Admits(path) ? BaseHelper.Instance.ReadFile(GetStreamPath(path)) : [];

    private protected void ReadBundleFromStream(string path)
    {
        if (Admits(path))
            ReadBundle(path, GetStreamPath(path));
    }

    private static bool Admits(string path)
    {
        bool isInside = StaysInside(path);
        if (!isInside)
            ReportUnsafe(path);
        return isInside;
    }

    private IEnumerator Fetch(string path, Action<byte[]> onFinish)
    {
        byte[] content;
        using (WebRequest? request = Admits(path) ? WebRequest.Get(GetWWWStreamPath(path)).Send() : null)
        {
            yield return request;
            content = request?.Bytes ?? [];
        }

        onFinish(content);
    }
}

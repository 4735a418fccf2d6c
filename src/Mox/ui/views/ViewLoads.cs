using Mox.Load;

namespace Mox.UI;

/// <summary>
/// The load groups that views wait for. Views of one name, such as the rows of a list, share a group, so it is
/// cancelled only when the last of them is closed.
/// </summary>
internal sealed class ViewLoads
{
    private readonly Dictionary<UIViewBase, string> _groups = [];

    public void Start(UIViewBase view, string[] paths, Action onFinish)
    {
        string group = view.name ?? view.cachePath;
        _groups[view] = group;
        LoadManager.Load(group, paths, onFinish);
    }

    public void Forget(UIViewBase view) => _groups.Remove(view);

    public void Cancel(UIViewBase view)
    {
        if (_groups.Remove(view, out string? group) && !_groups.ContainsValue(group))
            LoadManager.Cannel(group);
    }
}

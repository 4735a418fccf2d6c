using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The running components that override one hook, in order of creation. Joining and leaving are settled between
/// runs, so a hook may add and destroy whatever it likes.
/// </summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];
    private bool _hasLeavers;

    public Hook Hook => hook;

    public void Join(Component component)
    {
        if ((component.Listed & hook) != 0)
            return;
        component.Listed |= hook;
        _joining.Add(component);
    }

    public void NoteLeaver() => _hasLeavers = true;

    public void Run()
    {
        Settle();
        if (hook == Hook.Frame)
        {
            Component.CallFrames(CollectionsMarshal.AsSpan(_members));
            return;
        }

        foreach (Component component in _members)
        {
            if (component.IsRunning)
                component.Call(hook);
        }
    }

    public void Settle()
    {
        if (_joining.Count > 0)
            MergeJoiners();
        if (_hasLeavers)
            DropLeavers();
    }

    // Merges from the back, so the usual joiner, which is younger than every member, moves nobody.
    private void MergeJoiners()
    {
        _joining.Sort(Component.ByAge);
        int member = _members.Count - 1;
        _members.AddRange(_joining);
        for (int joiner = _joining.Count - 1, slot = _members.Count - 1; joiner >= 0; slot--)
        {
            bool memberIsYounger = member >= 0 && _members[member].id > _joining[joiner].id;
            _members[slot] = memberIsYounger ? _members[member--] : _joining[joiner--];
        }

        _joining.Clear();
    }

    private void DropLeavers()
    {
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            if (_members[i].IsRunning)
                _members[kept++] = _members[i];
            else
                _members[i].Listed &= ~hook;
        }

        _members.RemoveRange(kept, _members.Count - kept);
        _hasLeavers = false;
    }
}

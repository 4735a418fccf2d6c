namespace Engine;

/// <summary>Calls the start, per-frame and application hooks of the components that override them.</summary>
internal sealed class Scheduler
{
    // What a start adds starts in the same frame, but a chain that never ends must not hang the client.
    private const int MaxStartRounds = 32;

    private readonly HookList[] _lists =
    [
        new(Hook.FixedStep), new(Hook.Frame), new(Hook.Animate), new(Hook.AfterFrame), new(Hook.DrawDebug),
        new(Hook.Focus), new(Hook.Pause), new(Hook.Quit),
    ];

    private List<Component> _waiting = [];
    private List<Component> _starting = [];

    public void Add(Component component)
    {
        Join(component, component.HasStarted ? Hook.Notices | Hook.Ticks : Hook.Notices);
        if (!component.HasStarted && component.Overrides(Hook.Start | Hook.Ticks))
            _waiting.Add(component);
    }

    public void Remove(Component component)
    {
        foreach (HookList list in _lists)
        {
            if ((component.Listed & list.Hook) != 0)
                list.NoteLeaver();
        }
    }

    public void RunStarts()
    {
        for (int round = 0; round < MaxStartRounds && _waiting.Count > 0; round++)
        {
            (_starting, _waiting) = (_waiting, _starting);
            _starting.Sort(Component.ByAge);
            foreach (Component component in _starting)
                Start(component);
            _starting.Clear();
        }

        // The lists that seldom run would otherwise hold on to destroyed components.
        foreach (HookList list in _lists)
            list.Settle();
    }

    public void Run(Hook hook)
    {
        foreach (HookList list in _lists)
        {
            if (list.Hook == hook)
                list.Run();
        }
    }

    private void Start(Component component)
    {
        if (!component.IsRunning || component.HasStarted)
            return;
        component.HasStarted = true;
        Join(component, Hook.Ticks);
        component.Call(Hook.Start);
    }

    private void Join(Component component, Hook hooks)
    {
        foreach (HookList list in _lists)
        {
            if (component.Overrides(list.Hook & hooks))
                list.Join(component);
        }
    }
}

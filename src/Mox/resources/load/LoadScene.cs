using System.Collections;
using Mox.Event;

namespace Mox.Load;

/// <summary>Switches scenes, and tells of each stage through the events of <see cref="LoadEvent"/>.</summary>
public class LoadScene : Component
{
    private string? _temp;

    // Any listener may begin another switch, so a switch asks whether it is still this one after each of its steps.
    private Switch? _latest;

    /// <summary>The bundles that the next switch loads.</summary>
    private protected List<string> Paths { get; } = [];

    /// <summary>Names the scene that is shown during a switch. Without one, a switch loads no scene at all.</summary>
    public void SetTempScene(string? scene) => _temp = scene;

    /// <summary>Begins a switch, in place of any that is under way.</summary>
    public void Load(string scene)
    {
        _latest = new Switch(scene, string.IsNullOrEmpty(_temp) ? null : _temp);
        StartRoutine(Leave(_latest));
    }

    protected override void OnDestroy()
    {
        _latest = null;
        Paths.Clear();
    }

    private static void Raise(string name, object payload) =>
        Listeners.Tell(() => EventManager.Dispatch(name, payload));

    private IEnumerator Leave(Switch change)
    {
        if (change.Temp is not null)
        {
            var request = new SceneRequest(change.Temp);
            yield return request;
            if (change == _latest)
                request.Enter();
        }

        if (change == _latest)
            Raise(LoadEvent.SCENE_ON_INIT, change.Target);
        if (change != _latest)
            yield break;

        string[] paths = [.. Paths];
        Paths.Clear();
        if (paths.Length > 0)
            LoadBundles(change, paths);
        else
            StartRoutine(Arrive(change));
    }

    private void LoadBundles(Switch change, string[] paths)
    {
        // Joining the queued group of an earlier switch to the same scene loads that group's paths, not these.
        bool joins = LoadManager.Instance.IsQueued(change.Target);
        LoadManager.LoadProgress(change.Target, paths, OnProgress, OnFinish);

        void OnProgress(float progress)
        {
            if (change.Target == _latest?.Target)
                Raise(LoadEvent.SCENE_ON_LOADING, progress);
        }

        void OnFinish()
        {
            if (change != _latest)
                return;
            if (joins && !LoadManager.Instance.Cache.Has(paths))
                LoadBundles(change, paths);
            else
                StartRoutine(Arrive(change));
        }
    }

    private IEnumerator Arrive(Switch change)
    {
        Raise(LoadEvent.SCENE_ON_LOADED, change.Target);
        if (change.Temp is not null)
        {
            var request = new SceneRequest(change.Target);
            yield return request;
            if (change == _latest)
                request.Enter();
        }

        yield return null;
        if (change == _latest)
            Raise(LoadEvent.SCENE_ON_READY, change.Target);
    }

    private sealed class Switch(string target, string? temp)
    {
        public string Target => target;
        public string? Temp => temp;
    }
}

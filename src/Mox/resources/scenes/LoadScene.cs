using System.Collections;
using Mox.Event;

namespace Mox.Load;

/// <summary>Switches scenes, and tells of each stage through the events of <see cref="LoadEvent"/>.</summary>
public class LoadScene : Component
{
    /// <summary>The bundles that the next switch loads.</summary>
    private protected readonly List<string> paths = [];

    private string? temp;

    // Any listener may begin another switch, so a switch asks whether it is still this one after each of its steps.
    private Switch? current;

    /// <summary>Names the scene that is shown during a switch. Without one, a switch loads no scene at all.</summary>
    public void SetTempScene(string? scene) => temp = scene;

    /// <summary>Begins a switch, in place of any that is under way.</summary>
    public void Load(string scene)
    {
        current = new Switch(scene, string.IsNullOrEmpty(temp) ? null : temp);
        StartRoutine(Load0(current));
    }

    protected override void OnDestroy()
    {
        current = null;
        paths.Clear();
    }

    private static void Raise(string name, object payload) => EventManager.Raise(name, payload);

    /// <summary>
    /// Leaves the running scene for the temporary one, and asks for the bundles. A target scene that is not there
    /// ends the switch before anything has changed: leaving would strand the player on the temporary scene.
    /// </summary>
    private IEnumerator Load0(Switch change)
    {
        if (change.Temp is not null)
        {
            if (!SceneRequest.Exists(change.Target, Log.Error))
                yield break;

            var request = new SceneRequest(change.Temp);
            yield return request;
            if (change == current)
                request.Enter();
        }

        if (change == current)
            Raise(LoadEvent.SCENE_ON_INIT, change.Target);
        if (change != current)
            yield break;

        string[] bundles = [.. paths];
        paths.Clear();
        if (bundles.Length > 0)
            LoadBundles(change, bundles);
        else
            StartRoutine(Load3(change));
    }

    private void LoadBundles(Switch change, string[] bundles)
    {
        // Joining the queued group of an earlier switch to the same scene loads that group's paths, not these.
        string[] leftOut = LoadManager.Instance.IsQueued(change.Target) ? bundles : [];
        LoadManager.LoadProgress(
            change.Target, bundles, progress => Load1(change, progress), () => Load2(change, leftOut));
    }

    private void Load1(Switch change, float progress)
    {
        if (change.Target == current?.Target)
            Raise(LoadEvent.SCENE_ON_LOADING, progress);
    }

    /// <summary>The group has finished.</summary>
    private void Load2(Switch change, string[] leftOut)
    {
        if (change != current)
            return;
        if (LoadManager.Instance.cache.Has(leftOut))
            StartRoutine(Load3(change));
        else
            LoadBundles(change, leftOut);
    }

    /// <summary>
    /// Enters the target scene. A scene that is not there ends the switch before scripts hear that it is loaded, and
    /// one that cannot be read ends it before they hear that it is ready.
    /// </summary>
    private IEnumerator Load3(Switch change)
    {
        if (change.Temp is not null && !SceneRequest.Exists(change.Target, Log.Error))
            yield break;

        Raise(LoadEvent.SCENE_ON_LOADED, change.Target);
        if (change.Temp is not null)
        {
            var request = new SceneRequest(change.Target);
            yield return request;
            if (change != current || !request.IsRead)
                yield break;
            request.Enter();
        }

        yield return null;
        if (change == current)
            Raise(LoadEvent.SCENE_ON_READY, change.Target);
    }

    private sealed class Switch(string target, string? temp)
    {
        public string Target => target;
        public string? Temp => temp;
    }
}

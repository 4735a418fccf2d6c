using Mox.Asset;
using Mox.Event;
using Mox.Load;
using Mox.Util;

namespace Mox.UI;

// Any callback may close, open or destroy any view, its own included. So a step that follows a callback first asks
// whether the open that it belongs to is still the current one; and an error in a callback is logged, so that no
// view is left half open.
public abstract partial class UIViewBase
{
    /// <summary>The first step of an open: whether there is anything to do.</summary>
    private protected bool CanOpen()
    {
        TraceStep(Lines.Open, 1);
        return closed;
    }

    private protected void BeginOpen()
    {
        TraceStep(Lines.Open, 2);
        if (abPaths is not [_, ..])
            throw NoBundle();

        int turn = ++_turn;
        status = UIViewStatus.Loading;
        _loadPaths.Clear();
        _loadPaths.AddRange(abPaths);
        onOpen?.Invoke();
        if (turn != _turn)
            return;

        OnLoading();
        if (LoadsAtOnce)
        {
            LoadManager.ReadABs([.. _loadPaths]);
            FinishOpen(turn);
        }
        else
        {
            UIManager.Instance.Loads.Start(this, [.. _loadPaths], () => FinishOpen(turn));
        }
    }

    private protected abstract SceneObject? CloneTemplate();

    /// <summary>The load is about to start.</summary>
    private protected virtual void OnLoading() { }

    /// <summary>The node is there and has its name, but no canvas yet.</summary>
    private protected virtual void OnCloned(SceneObject clone) { }

    /// <summary>The node is complete and the status is Opened; the script has not been told yet.</summary>
    private protected virtual void OnOpened() { }

    /// <summary>The script and the event bus have been told, and it is still open.</summary>
    private protected virtual void OnAnnounced() { }

    /// <summary>The status has become Closed, by Close or because the open failed.</summary>
    private protected abstract void OnClosed();

    private void FinishOpen(int turn)
    {
        Trace(Lines.Loaded, Color.red);
        if (turn != _turn)
            return;

        _loadPaths.Clear();
        UIManager.Instance.Loads.Forget(this);
        if (closed || CloneTemplate() is not { IsAlive: true } clone)
        {
            if (!closed && ReportsFailure)
                DebugUtil.CLogFormatR(Lines.Failed, name, cachePath);
            if (!closed)
                ReportMissingTemplate();
            BecomeClosed();
            return;
        }

        Adopt(clone);
        OnOpened();
        if (turn != _turn)
            return;

        Trace(Lines.Opened, Color.green);
        Initialise(turn);
        if (turn == _turn)
            EventManager.Raise(OpenEvent, this);
        if (turn == _turn)
            OnAnnounced();
    }

    /// <summary>
    /// Says where the template was looked for, unless it was there and only its parent was missing, or its bundle was
    /// nowhere to be had: the load has said that, with the bundles that come closest.
    /// </summary>
    private void ReportMissingTemplate()
    {
        CacheManager cache = CacheManager.Instance;
        bool isReported = !cache.Has(abPath) && LoadManager.Instance.WasMissing(abPath);
        if (!isReported && cache.Get<SceneObject>(cachePath, reportsMiss: false) is null)
        {
            string why = cache.ExplainMiss(cachePath, typeof(SceneObject));
            Log.Warning($"{GetType().Name} \"{name}\" found no template \"{cachePath}\": {why}.");
        }
    }

    private void Adopt(SceneObject clone)
    {
        node = clone;
        clone.name = name ?? clone.name;
        OnCloned(clone);
        canvas = clone.GetOrAdd<Canvas>();
        canvas.overrideSorting = true;
        graphicRaycaster = raycast ? clone.GetOrAdd<PointerRaycaster>() : null;
        status = UIViewStatus.Opened;
    }

    private void Initialise(int turn)
    {
        if (node is { activeInHierarchy: true })
        {
            onInit?.Invoke();
        }
        else if (onInit is { } deferred)
        {
            UIViewBehaviour.Create(node, () =>
            {
                if (turn == _turn)
                    deferred();
            });
        }
    }

    private void BecomeClosed()
    {
        _turn++;
        status = UIViewStatus.Closed;
        _loadPaths.Clear();
        OnClosed();
    }
}

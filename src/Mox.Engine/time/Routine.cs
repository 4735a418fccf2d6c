using System.Collections;

namespace Engine;

/// <summary>
/// Work that is spread over frames. What a step yields says when the next one runs: a number is seconds of game
/// time, another routine or a request is waited for, and anything else is the next frame. A routine sleeps while
/// its component's object is inactive and ends with the component.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Component _owner;
    private IEnumerator? _steps;
    private Wait? _awaited;
    private double _wakeTime;
    private int _lastStepFrame;
    private bool _isStepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _steps = steps;
    }

    /// <summary>Whether it has run to its end, failed or been stopped.</summary>
    public override bool isDone => _steps is null || !_owner.IsAlive;

    /// <summary>Ends it. A step that is running finishes first.</summary>
    internal void Stop()
    {
        IEnumerator? steps = _steps;
        _steps = null;
        _awaited = null;
        if (!_isStepping)
            Release(steps);
    }

    internal bool IsDue(Clock clock) =>
        !isDone && clock.FrameCount > _lastStepFrame && _owner.sceneObject.activeInHierarchy
        && clock.HasReached(_wakeTime) && _awaited is null or { isDone: true };

    internal void Step(Clock clock)
    {
        IEnumerator steps = _steps!;
        _lastStepFrame = clock.FrameCount;
        _awaited = null;
        _isStepping = true;
        try
        {
            if (!steps.MoveNext())
                _steps = null;
            else if (!isDone)
                Await(steps.Current, clock);
        }
        catch (Exception error)
        {
            _steps = null;
            Log.Exception(error);
        }

        _isStepping = false;
        if (_steps is null)
            Release(steps);
    }

    private void Await(object? yielded, Clock clock)
    {
        if (yielded is Wait wait)
            _awaited = wait;
        else if (yielded is float or double or int)
            _wakeTime = clock.Time + Convert.ToDouble(yielded);
    }

    private static void Release(IEnumerator? steps)
    {
        try
        {
            (steps as IDisposable)?.Dispose();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}

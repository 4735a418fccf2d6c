using System.Runtime.CompilerServices;

namespace Mox.Tween;

/// <summary>Tween items that a player runs as one step: together, or one by one.</summary>
public sealed class TweenTask
{
    public TweenRunType runType;

    /// <summary>Whether it has started since its player began.</summary>
    public bool isInit;

    private TweenItem[] _items;
    private Tween? _tween;

    public TweenTask(TweenRunType runType, TweenItem[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        this.runType = runType;
        _items = CopyOf(items);
    }

    /// <summary>Makes a task whose items run together.</summary>
    public TweenTask(TweenItem[] items) : this(TweenRunType.Parallel, items)
    {
    }

    public TweenTask(TweenItem item) : this([item ?? throw new ArgumentNullException(nameof(item))])
    {
    }

    /// <summary>
    /// Its items in order. Reading gives a new list; assign one, or use <see cref="Append(TweenItem)"/>.
    /// </summary>
    public TweenItem[] items
    {
        get => _items;
        set => _items = CopyOf(value ?? []);
    }

    /// <summary>Runs when every item has finished.</summary>
    public Action? onFinish { internal get; set; }

    /// <summary>Adds an item. In a running task it starts now, or one by one after the item before it.</summary>
    public void Append(TweenItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (runType == TweenRunType.OneByOne)
            item.startTime = TweenItem.Never;
        else if (isInit && _tween is not null)
            item.startTime = _tween.nowTime;
        _items = [.. _items, item];
    }

    /// <inheritdoc cref="Append(TweenItem)"/>
    public void Append(TweenItem[] items)
    {
        foreach (TweenItem item in items)
            Append(item);
    }

    internal void Init(Tween tween)
    {
        _tween = tween;
        isInit = true;
        float time = tween.nowTime;
        foreach (TweenItem item in items)
        {
            item.Init(time);
            if (runType == TweenRunType.OneByOne)
                time = item.stopTime;
        }
    }

    /// <summary>Updates every item, the finished ones too, and tells whether all have finished.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool LocalUpdate(Tween player, float time)
    {
        int run = player.Run;
        bool finish = true;
        for (int i = 0; i < _items.Length; i++)
        {
            bool itemFinished = items[i].Update(time);
            if (run != player.Run)
                return false;

            if (!itemFinished)
            {
                finish = false;
            }
            else if (i + 1 < items.Length && items[i + 1].startTime == TweenItem.Never)
            {
                items[i + 1].Init(time);
                return false;
            }
        }

        if (finish)
            onFinish?.Invoke();
        return finish;
    }

    // A nil that got in would fail later, in every frame, and far from the script that had passed it.
    private static TweenItem[] CopyOf(TweenItem[] items) =>
        Array.ConvertAll(items, item => item ?? throw new ArgumentNullException(nameof(item)));
}

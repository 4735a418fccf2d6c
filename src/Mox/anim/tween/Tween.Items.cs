namespace Mox.Tween;

// Changing the items of a player in place, so that its tasks can be played again with other values.
public sealed partial class Tween
{
    /// <summary>Gives an item another target. Tasks and items are counted from 0.</summary>
    public void SetItemTarget(int taskIndex, int itemIndex, Transform? target) =>
        Item(taskIndex, itemIndex).target = target;

    /// <summary>Gives every item of a task another target.</summary>
    public void SetAllItemTarget(int taskIndex, Transform? target)
    {
        foreach (TweenItem item in _tasks[taskIndex].items)
            item.target = target;
    }

    /// <summary>Sets the numbers that an item runs from and to.</summary>
    public void SetItemFloat(int taskIndex, int itemIndex, float from, float to)
    {
        TweenItem item = Item(taskIndex, itemIndex);
        (item.fromFloat, item.toFloat) = (from, to);
    }

    /// <summary>Sets the vectors that an item runs from and to.</summary>
    public void SetItemVector2(int taskIndex, int itemIndex, Vector2 from, Vector2 to)
    {
        TweenItem item = Item(taskIndex, itemIndex);
        (item.fromVector2, item.toVector2) = (from, to);
    }

    /// <inheritdoc cref="SetItemVector2"/>
    public void SetItemVector3(int taskIndex, int itemIndex, Vector3 from, Vector3 to)
    {
        TweenItem item = Item(taskIndex, itemIndex);
        (item.fromVector3, item.toVector3) = (from, to);
    }

    /// <summary>Sets the values of the first and the last key of an item's first curve.</summary>
    public void SetItemCurveF(int taskIndex, int itemIndex, float first, float last) =>
        Item(taskIndex, itemIndex).SetCurveValue(first, last);

    /// <summary>Sets the values of the first and the last keys of an item's first two curves.</summary>
    public void SetItemCurveV2(int taskIndex, int itemIndex, Vector2 first, Vector2 last) =>
        Item(taskIndex, itemIndex).SetCurveValue(first, last);

    /// <summary>Sets the values of the first and the last keys of an item's first three curves.</summary>
    public void SetItemCurveV3(int taskIndex, int itemIndex, Vector3 first, Vector3 last) =>
        Item(taskIndex, itemIndex).SetCurveValue(first, last);

    /// <summary>Sets the values of the first and the last keys of an item's four curves.</summary>
    public void SetItemCurveV4(int taskIndex, int itemIndex, Vector4 first, Vector4 last) =>
        Item(taskIndex, itemIndex).SetCurveValue(first, last);

    private TweenItem Item(int taskIndex, int itemIndex) => _tasks[taskIndex].items[itemIndex];
}

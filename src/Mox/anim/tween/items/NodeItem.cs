namespace Mox.Tween;

/// <summary>A tween item that drives its target node itself.</summary>
public abstract class NodeItem : TweenItem
{
    private protected sealed override void OnUpdateValue(float factor)
    {
        Transform? node = target;
        if (CanWrite(node))
            Write(node, factor);
    }

    private protected abstract void Write(Transform node, float factor);
}

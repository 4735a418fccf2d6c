namespace Mox.Tween;

/// <summary>A tween item that drives its target node itself.</summary>
public abstract class NodeItem : TweenItem
{
    private protected sealed override void OnUpdateValue(float factor)
    {
        if (CanWrite(target))
            Write(target, factor);
    }

    private protected abstract void Write(Transform node, float factor);
}

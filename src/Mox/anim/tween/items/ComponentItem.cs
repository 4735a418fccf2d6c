namespace Mox.Tween;

/// <summary>A tween item that drives a component: the one it was made for, or else the one on its target.</summary>
public abstract class ComponentItem<T> : TweenItem where T : Component
{
    internal T? target2;

    private protected sealed override void OnUpdateValue(float factor)
    {
        if (target2 is not { IsAlive: true } && target is { IsAlive: true })
            target2 = Find(target.sceneObject) ?? target2 ?? throw NotOnTarget();
        if (CanWrite(target2 ?? (EngineObject?)target))
            Write(target2!, factor);
    }

    private protected virtual T? Find(SceneObject owner) => owner.GetComponent<T>();

    private protected abstract void Write(T component, float factor);

    private InvalidOperationException NotOnTarget() =>
        new($"The {GetType().Name} needs a {typeof(T).Name} on its target \"{target!.name}\".");
}

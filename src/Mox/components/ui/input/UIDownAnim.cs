namespace Mox.CPNT;

/// <summary>Scales its object, and shows another, while the pointer is down on it.</summary>
internal sealed class UIDownAnim : UIButtonScaleAnim
{
    public SceneObject? show;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowState(isDown: false);
    }

    protected override void ShowState(bool isDown)
    {
        base.ShowState(isDown);
        if (show is { IsAlive: true })
            show.active = isDown;
    }
}

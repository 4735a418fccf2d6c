namespace Mox.CPNT;

/// <summary>Scales its object while the pointer is down on it.</summary>
internal class UIButtonScaleAnim : UIComponent
{
    /// <summary>Multiplies the scale that the object had when this component was created.</summary>
    public float scale = 0.9f;

    private Vector3 _restingScale = Vector3.One;

    protected override void OnCreate() => _restingScale = transform.localScale;

    protected override void OnPress(PointerEvent pointer) => ShowState(isDown: true);

    protected override void OnRelease(PointerEvent pointer) => ShowState(isDown: false);

    protected virtual void ShowState(bool isDown) => transform.localScale = _restingScale * (isDown ? scale : 1);
}

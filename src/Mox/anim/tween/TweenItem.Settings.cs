using Mox.Util;

namespace Mox.Tween;

public partial class TweenItem
{
    private const int AlphaMask = 1 << 3;

    /// <summary>The node whose property, or whose component's property, is driven.</summary>
    public Transform? target { get => clip.target?.Latest; set => clip.target = value; }

    /// <summary>Whether its values lie on a straight line or come from its curves.</summary>
    public TweenType type { get => clip.type; set => clip.type = value; }

    /// <summary>What it does when its duration is over.</summary>
    public TweenStyle style { get => clip.style; set => clip.style = value; }

    /// <summary>The seconds from the first value to the last; 1 unless set.</summary>
    public float duration { get => clip.duration; set => clip.duration = value; }

    /// <summary>The seconds that it waits before it starts.</summary>
    public float delay { get => clip.delay; set => clip.delay = value; }

    /// <summary>
    /// The components that it drives: the sum of 1 (x, red), 2 (y, green), 4 (z, blue) and 8 (alpha).
    /// </summary>
    public int mask { get => clip.mask; set => clip.mask = value; }

    /// <summary>Its first value. The other "from" fields show the same value as a vector or a colour.</summary>
    public float fromFloat { get => clip.fromFloat; set => clip.fromFloat = value; }

    /// <summary>Its last value. The other "to" fields show the same value as a vector or a colour.</summary>
    public float toFloat { get => clip.toFloat; set => clip.toFloat = value; }

    public Vector2 fromVector2 { get => clip.fromVector2; set => clip.fromVector2 = value; }
    public Vector2 toVector2 { get => clip.toVector2; set => clip.toVector2 = value; }
    public Vector3 fromVector3 { get => clip.fromVector3; set => clip.fromVector3 = value; }
    public Vector3 toVector3 { get => clip.toVector3; set => clip.toVector3 = value; }
    public Color fromColor { get => clip.fromColor; set => clip.fromColor = value; }
    public Color toColor { get => clip.toColor; set => clip.toColor = value; }

    /// <summary>Makes an item of a class that shares these settings.</summary>
    public static T Create<T>(TweenAnimClip clip) where T : TweenItem, new() =>
        new() { clip = clip ?? throw new ArgumentNullException(nameof(clip)) };

    /// <summary>Makes an item of a class whose target is the component's node.</summary>
    public static T CreateByFloat<T>(Component component, float from, float to) where T : TweenItem, new() =>
        CreateByVector2<T>(component, new Vector2(from, 0), new Vector2(to, 0));

    /// <inheritdoc cref="CreateByFloat"/>
    public static T CreateByVector2<T>(Component component, Vector2 from, Vector2 to) where T : TweenItem, new() =>
        CreateByVector4<T>(component, from.AsVector4(), to.AsVector4());

    /// <inheritdoc cref="CreateByFloat"/>
    public static T CreateByVector3<T>(Component component, Vector3 from, Vector3 to) where T : TweenItem, new() =>
        CreateByVector4<T>(component, from.AsVector4(), to.AsVector4());

    /// <inheritdoc cref="CreateByFloat"/>
    public static T CreateByVector4<T>(Component component, Vector4 from, Vector4 to) where T : TweenItem, new() =>
        CreateByColor<T>(component, (Color)from, (Color)to);

    /// <inheritdoc cref="CreateByFloat"/>
    public static T CreateByColor<T>(Component component, Color from, Color to) where T : TweenItem, new() =>
        new() { target = component.transform, fromColor = from, toColor = to };

    /// <summary>Sets the curve of one component, counted from 0. Curves are used when the type is Curve.</summary>
    public void SetCurveByIndex(int index, Curve? curve)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArrayUtil.SafeSet(ref clip.curve, curve, index);
    }

    public Curve? GetCurveByIndex(int index) => clip.GetCurve(index);

    /// <summary>Lets one curve drive all four components.</summary>
    public void SetSameCurve(Curve? curve) => clip.curve = [curve, curve, curve, curve];

    /// <summary>Sets the values of the first and the last key on each component's curve.</summary>
    public void SetCurveValue(float first, float last) => clip.SetCurveValue([first], [last]);

    /// <inheritdoc cref="SetCurveValue(float, float)"/>
    public void SetCurveValue(Vector2 first, Vector2 last) => clip.SetCurveValue([first.X, first.Y], [last.X, last.Y]);

    /// <inheritdoc cref="SetCurveValue(float, float)"/>
    public void SetCurveValue(Vector3 first, Vector3 last) =>
        clip.SetCurveValue([first.X, first.Y, first.Z], [last.X, last.Y, last.Z]);

    /// <inheritdoc cref="SetCurveValue(float, float)"/>
    public void SetCurveValue(Vector4 first, Vector4 last) =>
        clip.SetCurveValue([first.X, first.Y, first.Z, first.W], [last.X, last.Y, last.Z, last.W]);

    /// <inheritdoc cref="SetCurveValue(float, float)"/>
    public void SetCurveValue(Color first, Color last) => SetCurveValue((Vector4)first, last);

    /// <summary>Makes a colour item fade, leaving red, green and blue as they are.</summary>
    private protected static T Fading<T>(T item, float from, float to) where T : TweenItem
    {
        item.fromColor = Color.white with { a = from };
        item.toColor = Color.white with { a = to };
        item.mask = AlphaMask;
        return item;
    }
}

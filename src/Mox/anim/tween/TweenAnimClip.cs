using Mox.Util;

namespace Mox.Tween;

/// <summary>The settings of a tween item: what it drives, for how long, and through which values.</summary>
[SceneData]
public sealed class TweenAnimClip
{
    internal Transform? target;
    internal TweenName mName;
    internal TweenType type;
    internal TweenStyle style;
    internal float delay;
    internal float duration = 1;

    /// <summary>The name of the property, for the material items.</summary>
    internal string? ext = "";

    internal int mask = -1;
    internal Vector4 from;
    internal Vector4 to;

    /// <summary>One curve for each component, read at the factor.</summary>
    internal Curve?[]? curve;

    internal TweenName name { get => mName; set => mName = value; }
    internal float fromFloat { get => from.X; set => from.X = value; }
    internal float toFloat { get => to.X; set => to.X = value; }
    internal Vector2 fromVector2 { get => from.AsVector2(); set => from = value.AsVector4(); }
    internal Vector2 toVector2 { get => to.AsVector2(); set => to = value.AsVector4(); }
    internal Vector3 fromVector3 { get => from.AsVector3(); set => from = value.AsVector4(); }
    internal Vector3 toVector3 { get => to.AsVector3(); set => to = value.AsVector4(); }
    internal Color fromColor { get => (Color)from; set => from = value; }
    internal Color toColor { get => (Color)to; set => to = value; }

    /// <summary>Whether its value is just <see cref="Lerp"/>, whatever the current value is.</summary>
    internal bool IsPlainLerp => mask == -1 && type != TweenType.Curve;

    /// <summary>An item of the class that the clip names, sharing the clip; null when it names none.</summary>
    internal static TweenItem? ToItem(TweenAnimClip clip) => clip.name switch
    {
        TweenName.Empty => TweenItem.Create<TIEmpty>(clip),
        TweenName.AnchoredPosition => TweenItem.Create<TITransformAnchoredPosition>(clip),
        TweenName.LocalPosition => TweenItem.Create<TITransformLocalPosition>(clip),
        TweenName.WorldPosition => TweenItem.Create<TITransformPosition>(clip),
        TweenName.LocalScale => TweenItem.Create<TITransformLocalScale>(clip),
        TweenName.UICanvasGroupAlpha => TweenItem.Create<TICanvasGroupAlpha>(clip),
        TweenName.LocalEulerAngles => TweenItem.Create<TITransformLocalEulerAngles>(clip),
        TweenName.UIGraphicColor => TweenItem.Create<TIUIGraphicColor>(clip),
        TweenName.UIImageFillAmount => TweenItem.Create<TIImageFillAmount>(clip),
        TweenName.TextMeshColor => TweenItem.Create<TITextMeshColor>(clip),
        TweenName.SpriteColor => TweenItem.Create<TISpriteColor>(clip),
        TweenName.LocalOffset => TweenItem.Create<TITransformLocalPositionOffset>(clip),
        _ => null,
    };

    internal TweenAnimClip Clone()
    {
        var copy = (TweenAnimClip)MemberwiseClone();
        copy.curve = curve is null ? null : Array.ConvertAll(curve, component => component?.Copy());
        return copy;
    }

    internal Curve? GetCurve(int index) => ArrayUtil.SafeGet(curve, index, null);

    /// <summary>Sets the first and the last key of as many curves as there are values, where a curve exists.</summary>
    internal void SetCurveValue(ReadOnlySpan<float> first, ReadOnlySpan<float> last)
    {
        for (int i = 0; i < first.Length; i++)
        {
            if (GetCurve(i) is not { } component)
                continue;

            CurveKey[] keys = component.keys;
            if (keys.Length == 0)
                throw new InvalidOperationException($"Curve {i} of the tween item has no keys to set.");
            keys[0] = keys[0] with { value = first[i] };
            keys[^1] = keys[^1] with { value = last[i] };
            component.keys = keys;
        }
    }

    /// <summary>
    /// The value at a factor, in the components that the mask selects; the current value in the others.
    /// </summary>
    internal float GetValue(float current, float factor) => GetValue(new Vector4(current), factor).X;

    /// <inheritdoc cref="GetValue(float, float)"/>
    internal Vector2 GetValue(Vector2 current, float factor) => GetValue(current.AsVector4(), factor).AsVector2();

    /// <inheritdoc cref="GetValue(float, float)"/>
    internal Vector3 GetValue(Vector3 current, float factor) => GetValue(current.AsVector4(), factor).AsVector3();

    /// <inheritdoc cref="GetValue(float, float)"/>
    internal Color GetValue(Color current, float factor) => (Color)GetValue((Vector4)current, factor);

    internal Vector4 Lerp(float factor) => Vector4.Lerp(from, to, Maths.Clamp01(factor));

    private Vector4 GetValue(Vector4 current, float factor) =>
        V4Util.SetByMask(current, mask, type == TweenType.Curve ? ReadCurves(factor) : Lerp(factor));

    private Vector4 ReadCurves(float factor) =>
        new(GetCurveValue(0, factor), GetCurveValue(1, factor), GetCurveValue(2, factor), GetCurveValue(3, factor));

    private float GetCurveValue(int index, float factor) => GetCurve(index)?.Evaluate(factor) ?? 0;
}

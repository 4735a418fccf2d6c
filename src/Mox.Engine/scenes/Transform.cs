using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// An object's place: its parent and children, and its position, rotation and scale. Setting any of these to a number
/// that is not finite is an error.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The angles as they were last set, so that reading gives them back rather than an equivalent triple.
    private Vector3? _localAngles;

    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;

    // Whatever lies below a stale node is stale too.
    private bool _isStale = true;

    internal Transform()
    {
    }

    /// <summary>The position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            EnsureFinite(value.AsVector4(), "position");
            Place(value);
            OnMoved();
        }
    }

    /// <summary>The rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            EnsureAlive();
            EnsureFinite(new Vector4(value.LengthSquared()), "rotation");
            _localAngles = null;
            value = value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity;
            if (_localRotation == value)
                return;
            _localRotation = value;
            Invalidate();
        }
    }

    /// <summary>
    /// The rotation relative to the parent, in degrees about z, then x, then y; each reads from 0 up to 360.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => _localAngles ?? _localRotation.ToEuler();
        set
        {
            localRotation = Rotations.FromEuler(value);
            _localAngles = value - new Vector3(
                MathF.Floor(value.X / 360), MathF.Floor(value.Y / 360), MathF.Floor(value.Z / 360)) * 360;
        }
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            EnsureAlive();
            if (_localScale == value)
                return;
            EnsureFinite(value.AsVector4(), "scale");
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector3 position
    {
        get => LocalToWorld.Translation;
        set => localPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion rotation
    {
        get
        {
            Freshen();
            return _rotation;
        }
        set => localRotation = parent is { } above ? Quaternion.Conjugate(above.rotation) * value : value;
    }

    /// <summary>The rotation in the world, in degrees about z, then x, then y; each reads from 0 up to 360.</summary>
    public Vector3 eulerAngles
    {
        get => HasTurnedParent ? rotation.ToEuler() : localEulerAngles;
        set
        {
            if (HasTurnedParent)
                rotation = Rotations.FromEuler(value);
            else
                localEulerAngles = value;
        }
    }

    /// <summary>
    /// The scale in the world. It is approximate under a parent that is both turned and unevenly scaled.
    /// </summary>
    public Vector3 worldScale
    {
        get
        {
            Matrix4x4 unturned = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
            return new Vector3(unturned.M11, unturned.M22, unturned.M33);
        }
    }

    /// <summary>Its own +z in the world. Setting it turns the object to face that way.</summary>
    public Vector3 forward
    {
        get => rotation.Rotate(Vector3.UnitZ);
        set => rotation = Rotations.Look(value);
    }

    /// <summary>Its own +x in the world.</summary>
    public Vector3 right => rotation.Rotate(Vector3.UnitX);

    /// <summary>Its own +y in the world.</summary>
    public Vector3 up => rotation.Rotate(Vector3.UnitY);

    /// <summary>For row vectors, as everywhere in the class library: the leftmost factor applies first.</summary>
    internal ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Freshen();
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse; under a scale of zero, which has none, everything maps to the origin.</summary>
    internal Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : default;

    /// <summary>Itself, or the UI rectangle that has taken its place since the caller came to hold it.</summary>
    internal Transform Latest => IsAlive ? this : sceneObject.transform;

    private bool HasTurnedParent => parent is { rotation.IsIdentity: false };

    /// <summary>Converts a point from its own space to the world.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Converts a point from the world to its own space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Turns a direction from its own space to the world; position and scale play no part.</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation.Rotate(direction);

    /// <summary>Moves it along its own axes.</summary>
    public void Translate(Vector3 offset) => position += TransformDirection(offset);

    /// <summary>Turns it about its own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) => localRotation *= Rotations.FromEuler(angles);

    /// <summary>Turns it to face a point of the world, upright. A point at its own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if (!point.IsNear(position))
            forward = point - position;
    }

    public override string ToString() => Latest is { IsAlive: true } && !IsAlive
        ? $"{name} (Transform that a UIRect has replaced; read its object's transform again)"
        : base.ToString();

    /// <summary>Takes over another node's local placement.</summary>
    internal virtual void CopyPlacement(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localAngles = source._localAngles;
        _localScale = source._localScale;
        Invalidate();
    }

    /// <summary>Sets the local position without <see cref="OnMoved"/>.</summary>
    private protected void Place(Vector3 point)
    {
        EnsureAlive();
        if (_localPosition == point)
            return;
        _localPosition = point;
        Invalidate();
    }

    /// <summary>A NaN that got in would spread to everything that follows or measures this node.</summary>
    private protected void EnsureFinite(Vector4 value, string what)
    {
        if (!Vector4.AllWhereAllBitsSet(Vector4.IsFinite(value)))
            ThrowNotFinite(what);
    }

    /// <summary>Someone has set the position directly.</summary>
    private protected virtual void OnMoved()
    {
    }

    private protected sealed override void EnsureDestroyable() =>
        throw new InvalidOperationException($"The transform of \"{name}\" cannot be destroyed; destroy its object.");

    private protected sealed override bool RunsHooksAtItsEnd => false;

    private protected sealed override void TearDown() => _isStale = true;

    [DoesNotReturn]
    private void ThrowNotFinite(string what) =>
        throw new NotFiniteNumberException($"The {what} of \"{name}\" must be finite, not NaN or infinite.");

    // Without recursion, as hierarchies may be deep. A node that is stale already has nothing fresh below it.
    private void Invalidate()
    {
        SubtreeWalk walk = Subtree();
        while (walk.MoveNext())
        {
            Transform node = walk.Current;
            if (node._isStale)
            {
                walk.SkipChildren();
                continue;
            }

            node._isStale = true;
            node.sceneObject.Notify(NodeChange.Placement);
        }
    }

    private void Freshen()
    {
        if (_isStale)
            Recompute();
    }

    private void Recompute()
    {
        EnsureAlive();
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;

        Transform? above = parent;
        _localToWorld = above is null ? local : local * above.LocalToWorld;
        _rotation = above is null ? _localRotation : above._rotation * _localRotation;
        _isStale = false;
    }
}

using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The six planes around what a camera or a projector covers.</summary>
[InlineArray(6)]
internal struct Frustum
{
    // Each points inward.
    private Vector4 _plane;

    public static Frustum Of(in Matrix4x4 worldToClip)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);
        var frustum = default(Frustum);
        for (int axis = 0; axis < 3; axis++)
        {
            frustum[axis * 2] = columns.W + columns[axis];
            frustum[axis * 2 + 1] = columns.W - columns[axis];
        }

        return frustum;
    }

    /// <summary>False only when the box is surely outside.</summary>
    public readonly bool Touches(Bounds box)
    {
        Vector4 center = new(box.center, 1), extents = new(box.extents, 0);
        foreach (Vector4 plane in this)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }

        return true;
    }
}

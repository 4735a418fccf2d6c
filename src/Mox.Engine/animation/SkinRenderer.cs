namespace Engine;

/// <summary>Draws a mesh that bends with its bones. The graphics device moves the vertices.</summary>
public sealed class SkinRenderer : Renderer
{
    public Mesh? mesh;

    /// <summary>The nodes that the mesh's joint numbers stand for.</summary>
    internal Transform?[] bones = [];

    private Matrix4x4[] _palette = [];

    public override Bounds bounds
    {
        get
        {
            if (mesh?.Skin is not { } skin)
                return base.bounds;

            Bounds? box = null;
            for (int i = 0; i < skin.Reaches.Length; i++)
            {
                if (skin.Reaches[i]?.Transformed(JointToWorld(skin, i)) is { } reach)
                    box = box?.Including(reach) ?? reach;
            }

            return box ?? base.bounds;
        }
    }

    private protected override Bounds LocalBounds => mesh?.bounds ?? default;

    private protected override void AddDraws(DrawList draws, Camera camera)
    {
        if (mesh?.Skin is not { } skin)
        {
            AddMesh(draws, mesh, new Draw { ToWorld = transform.LocalToWorld });
            return;
        }

        Array.Resize(ref _palette, skin.BindPoses.Length);
        for (int i = 0; i < _palette.Length; i++)
            _palette[i] = JointToWorld(skin, i);
        AddMesh(draws, mesh, new Draw { Bones = _palette });
    }

    // The vertices of a bone that is gone stay where they were modelled.
    private Matrix4x4 JointToWorld(Skin skin, int joint) =>
        joint < bones.Length && bones[joint] is { IsAlive: true } bone
            ? skin.BindPoses[joint] * bone.LocalToWorld
            : transform.LocalToWorld;
}

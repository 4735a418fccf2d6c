using SharpGLTF.Schema2;

namespace Engine;

/// <summary>
/// Imports a glTF model as a template of the file's name, with the scene's nodes below it. Where a mesh is asked
/// for, the same name stands for the model's first one.
/// </summary>
internal sealed class ModelImporter
{
    private readonly AssetSource _source;
    private readonly ModelMaterials _materials;
    private readonly Dictionary<Node, SceneObject> _objects = [];

    // A mesh carries its skin, so one that is used with two skins is imported twice.
    private readonly Dictionary<(int Mesh, int? Skin), (Mesh, Material[])> _meshes = [];

    private ModelImporter(AssetSource source)
    {
        _source = source;
        _materials = new ModelMaterials(source);
    }

    public static void Import(AssetSource source)
    {
        try
        {
            new ModelImporter(source).AddModel(Gltf.Read(source));
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // The library follows a file's numbered references only when they are used.
            throw new DataException(source.File, "the model is damaged: it refers to data that it does not hold");
        }
    }

    private void AddModel(ModelRoot model)
    {
        var root = new SceneObject(_source.Name, new Transform());
        AddNodes(model, root);
        foreach ((Node node, SceneObject made) in _objects)
            AddRenderer(node, made);
        new ModelClips(_source, _objects).AddTo(root, model);

        if (root.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.mesh is { } first)
            _source.Add(_source.Name, first);
        _source.Add(_source.Name, root);
    }

    /// <summary>
    /// Makes an object of each node, parents first. A file may nest its nodes as deep as it likes, which neither the
    /// stack nor a scene would survive, so the walk keeps its own stack and a model deeper than a scene may be is
    /// refused.
    /// </summary>
    private void AddNodes(ModelRoot model, SceneObject root)
    {
        Stack<(Node Node, SceneObject Parent, int Depth)> pending = [];
        foreach (Node node in Gltf.RootsOf(model).Reverse())
            pending.Push((node, root, 1));
        while (pending.TryPop(out var next))
        {
            // The model's own object stands above its nodes.
            if (next.Depth >= Transform.MaxDepth)
            {
                throw new DataException(_source.File,
                    $"its nodes are nested more than {Transform.MaxDepth - 1} deep: with the model's own object above "
                    + $"them, more than the {Transform.MaxDepth} levels that objects may have");
            }

            SceneObject made = AddNode(next.Node, next.Parent);
            foreach (Node child in next.Node.VisualChildren.Reverse())
                pending.Push((child, made, next.Depth + 1));
        }
    }

    private SceneObject AddNode(Node node, SceneObject parent)
    {
        var made = new SceneObject(node.Name ?? $"Node{node.LogicalIndex}", new Transform());
        if (!_objects.TryAdd(node, made))
            throw new DataException(_source.File, $"the node \"{made.name}\" has more than one place in the hierarchy");

        var placement = node.LocalTransform.GetDecomposed();
        parent.transform.Append(made.transform);
        made.transform.localPosition = Gltf.Convert(placement.Translation);
        made.transform.localRotation = Gltf.Convert(placement.Rotation);
        made.transform.localScale = placement.Scale;
        return made;
    }

    private void AddRenderer(Node node, SceneObject made)
    {
        if (node.Mesh is null)
            return;

        (Mesh mesh, Material[] materials) = MeshOf(node.Mesh, node.Skin);
        if (node.Skin is { } skin && mesh.Joints.Length > 0)
        {
            mesh.Skin ??= Convert(skin, mesh);
            SkinRenderer skinned = made.AddComponent<SkinRenderer>();
            (skinned.mesh, skinned.materials) = (mesh, materials);
            skinned.bones = [.. skin.Joints.Select(joint => _objects.GetValueOrDefault(joint)?.transform)];
        }
        else
        {
            MeshRenderer rigid = made.AddComponent<MeshRenderer>();
            (rigid.mesh, rigid.materials) = (mesh, materials);
        }
    }

    private Skin Convert(SharpGLTF.Schema2.Skin skin, Mesh mesh)
    {
        int count = skin.JointsCount;
        if (count > Draw.MaxBones)
            throw new DataException(_source.File, $"a skin has {count} joints; at most {Draw.MaxBones} can be drawn");
        if (mesh.Weights.Length == 0 || mesh.Joints.Any(joints => !Vector4.LessThanAll(joints, new Vector4(count))))
            throw new DataException(_source.File, $"the mesh \"{mesh.name}\" lacks weights or names an unknown joint");

        IReadOnlyList<Matrix4x4>? poses = skin.GetInverseBindMatricesAccessor()?.AsMatrix4x4Array();
        return new Skin(
            mesh, [.. Enumerable.Range(0, count).Select(i => Gltf.Convert(poses?[i] ?? Matrix4x4.Identity))]);
    }

    private (Mesh, Material[]) MeshOf(SharpGLTF.Schema2.Mesh mesh, SharpGLTF.Schema2.Skin? skin)
    {
        (int, int?) key = (mesh.LogicalIndex, skin?.LogicalIndex);
        if (_meshes.TryGetValue(key, out var known))
            return known;

        var parts = new ModelMesh(_source.File, Gltf.NameOf(mesh));
        List<Material> materials = [];
        foreach (MeshPrimitive primitive in mesh.Primitives)
        {
            if (parts.TryAdd(primitive))
                materials.Add(_materials.Of(primitive.Material));
        }

        return _meshes[key] = (_source.Own(parts.ToMesh()), [.. materials]);
    }
}

/*
 * Flattens a glTF node hierarchy into three parallel-growing lists and hands them over as one
 * asset. Import creates an importer for a single run, AddNodes walks the nodes and passes each
 * one's placement down to its children, and AddPrimitive appends the triangles. ToMesh must come
 * last, as it copies what the lists hold by then. Bad data throws before the asset is added to the
 * source.
 */
using SharpGLTF.Schema2;

namespace Engine;

/// <summary>Imports all the triangles of a glTF scene as one navigation mesh. A material's name is an area's.</summary>
internal sealed class NavigationMeshImporter
{
    private readonly AssetSource _source;
    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _corners = [];
    private readonly List<byte> _areas = [];
    private readonly HashSet<Node> _visited = [];

    private NavigationMeshImporter(AssetSource source) => _source = source;

    public static void Import(AssetSource source)
    {
        var importer = new NavigationMeshImporter(source);
        importer.AddNodes(Gltf.Read(source));
        source.Add(source.Name, importer.ToMesh());
    }

    /// <summary>Takes the nodes parents first, on a stack of its own: a file may nest them any depth.</summary>
    private void AddNodes(ModelRoot model)
    {
        Stack<(Node Node, Matrix4x4 ParentPlacement)> pending = [];
        // Reversed, because the stack pops the last push first: roots and children are then taken
        // in their listed order.
        foreach (Node node in Gltf.RootsOf(model).Reverse())
            pending.Push((node, Matrix4x4.Identity));
        while (pending.TryPop(out var next))
        {
            Matrix4x4 placement = AddNode(next.Node, next.ParentPlacement);
            foreach (Node child in next.Node.VisualChildren.Reverse())
                pending.Push((child, placement));
        }
    }

    private NavigationMesh ToMesh() => new([.. _vertices], [.. _corners], [.. _areas]);

    private Matrix4x4 AddNode(Node node, Matrix4x4 parentPlacement)
    {
        // Also ends a cycle, which would otherwise keep the stack filled forever.
        if (!_visited.Add(node))
            throw new DataException(_source.File, $"the node \"{node.Name}\" has more than one place in the hierarchy");

        // Vectors are rows here, so the node's own matrix applies first and its parent's after it.
        Matrix4x4 placement = node.LocalMatrix * parentPlacement;
        foreach (MeshPrimitive primitive in node.Mesh?.Primitives ?? [])
            AddPrimitive(primitive, placement);
        return placement;
    }

    private void AddPrimitive(MeshPrimitive primitive, Matrix4x4 placement)
    {
        if (Gltf.TrianglesOf(primitive, _source.File) is not { Length: > 0 } corners)
            return;

        // Read before the vertices are appended: a primitive counts its corners from 0, so after
        // 100 earlier vertices its corner 2 becomes 102.
        int first = _vertices.Count;
        IEnumerable<Vector3> positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        _vertices.AddRange(positions.Select(position => Gltf.Convert(Vector3.Transform(position, placement))));
        _corners.AddRange(corners.Select(vertex => first + vertex));
        // One entry per triangle, so 6 corners add 2.
        _areas.AddRange(Enumerable.Repeat(AreaOf(primitive), corners.Length / 3));
    }

    private byte AreaOf(MeshPrimitive primitive)
    {
        Dictionary<string, int> areas = _source.GameSettings.Areas;
        if (primitive.Material?.Name is not { Length: > 0 } name)
            return 0;
        return areas.TryGetValue(name, out int area)
            ? (byte)area
            : throw new DataException(
                _source.File,
                $"the material \"{name}\" names no area of {GameSettings.FileName}; "
                + $"expected {string.Join(", ", areas.Keys)}");
    }
}

using System.Buffers.Binary;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Engine;

/// <summary>Opens glTF files, and converts from their right-handed space to the engine's by negating x.</summary>
internal static class Gltf
{
    public static readonly string[] Extensions = [".glb", ".gltf"];

    private static readonly Vector3 Mirror = new(-1, 1, 1);

    // What an item of an accessor may come to: the library's decoded copy, and the engine's lists and arrays.
    private const int CopiesOfAnItem = 4;

    /// <exception cref="DataException">The file is damaged, or one that it names is missing.</exception>
    public static ModelRoot Read(AssetSource source)
    {
        var context = ReadContext.Create(path => source.ReadBeside(Uri.UnescapeDataString(path))
            ?? throw new DataException(source.File, $"it needs the file \"{path}\", which is not in the same bundle"));

        // Exporters bend many rules that do not matter here. What is used is checked where it is read.
        context.Validation = ValidationMode.Skip;
        SpendOnObjects(source);
        ModelRoot model;
        try
        {
            model = context.ReadSchema2(new MemoryStream(source.Content));
        }
        catch (Exception error) when (error is not DataException)
        {
            throw new DataException(source.File, $"not a readable glTF 2.0 model: {error.Message}");
        }

        SpendOnAccessors(source, model);
        return model;
    }

    /// <summary>
    /// Draws the objects of a model's JSON on its bundle's budget before the library reads them: it makes a few of its
    /// own of each, a node or an accessor, and each node becomes an object as large as one of a template.
    /// </summary>
    private static void SpendOnObjects(AssetSource source)
    {
        ReadOnlySpan<byte> json = source.Content;
        if (json.StartsWith("glTF"u8) && json.Length >= 20)
        {
            // A binary file begins with its JSON: a header of 12 bytes, then the chunk's length and its type.
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(json[12..]), (uint)(json.Length - 20));
            json = json.Slice(20, length);
        }

        DataNode.CountValues(json, out long objects);
        source.Spend(objects * TemplateImporter.ObjectCost, $"its {objects} JSON objects");
    }

    /// <summary>
    /// Draws the vertices, indices and keys of a model on its bundle's budget before any is read. An accessor may
    /// claim any number of items, and one without data of its own is filled with zeros, so a few bytes may ask for
    /// gigabytes.
    /// </summary>
    private static void SpendOnAccessors(AssetSource source, ModelRoot model)
    {
        foreach (Accessor accessor in model.LogicalAccessors)
        {
            int numbers = accessor.Dimensions switch
            {
                DimensionType.SCALAR => 1,
                DimensionType.VEC2 => 2,
                DimensionType.VEC3 => 3,
                DimensionType.MAT3 => 9,
                DimensionType.MAT4 => 16,
                _ => 4,
            };
            source.Spend((long)Math.Max(accessor.Count, 0) * numbers * sizeof(float) * CopiesOfAnItem,
                $"the {accessor.Count} items of accessor {accessor.LogicalIndex}");
        }
    }

    /// <summary>The top nodes of the model's scene; without a scene, every node that has no parent.</summary>
    public static IEnumerable<Node> RootsOf(ModelRoot model)
    {
        if ((model.DefaultScene ?? model.LogicalScenes.FirstOrDefault()) is { } scene)
            return scene.VisualChildren;

        // A node finds its own parent by looking through every node, so the children are gathered in one pass.
        HashSet<int> children = [.. model.LogicalNodes.SelectMany(node => node.VisualChildren)
            .Select(child => child.LogicalIndex)];
        return model.LogicalNodes.Where(node => !children.Contains(node.LogicalIndex));
    }

    public static string NameOf(SharpGLTF.Schema2.Mesh mesh) => mesh.Name ?? $"Mesh{mesh.LogicalIndex}";

    public static Vector3 Convert(Vector3 vector) => vector * Mirror;

    public static Quaternion Convert(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 Convert(Matrix4x4 matrix) =>
        Matrix4x4.CreateScale(Mirror) * matrix * Matrix4x4.CreateScale(Mirror);

    /// <summary>A glTF colour is linear light; the engine's are as the screen shows them.</summary>
    public static Color ConvertColor(Vector4 linear) =>
        new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    /// <summary>
    /// Three vertex numbers a triangle, clockwise once the vertices are converted; none for points and lines.
    /// </summary>
    /// <exception cref="DataException">Some of the vertices are missing.</exception>
    public static int[] TrianglesOf(MeshPrimitive primitive, string file)
    {
        if (primitive.GetVertexAccessor("POSITION") is not { } positions)
            return [];

        string name = NameOf(primitive.LogicalParent);
        if (positions.AsVector3Array().Count < positions.Count)
            throw new DataException(file, $"the mesh \"{name}\" holds fewer vertices than it claims");
        if (primitive.IndexAccessor is { } indices && indices.AsIndicesArray().Count < indices.Count)
            throw new DataException(file, $"the mesh \"{name}\" holds fewer triangles than it claims");

        int[] corners = [.. primitive.GetTriangleIndices().SelectMany(each => (int[])[each.A, each.C, each.B])];
        if (corners.Any(index => index < 0 || index >= positions.Count))
            throw new DataException(file, $"a triangle of the mesh \"{name}\" names a vertex that it does not have");
        return corners;
    }

    private static float Encode(float light) =>
        light <= 0.0031308f ? light * 12.92f : (float)(1.055 * Math.Pow(light, 1 / 2.4) - 0.055);
}

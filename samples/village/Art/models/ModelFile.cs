/*
 * Builds one glTF model in memory from shapes, nodes, a skin and clips, then turns it into bytes.
 * Of does this for a single still shape; a caller with bones adds the nodes first, then the mesh,
 * the skin and the motions, and calls ToBytes last. Positions, rotations and offsets pass through
 * Mirror on the way in, so callers stay in the game's own axes.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Village;

/// <summary>
/// Writes shapes as binary glTF, whose x runs the other way. It leaves out normals, so faces stay flat.
/// </summary>
internal sealed class ModelFile
{
    private const float KeysPerSecond = 30;

    private readonly ModelRoot _model = ModelRoot.CreateModel();

    public static byte[] Of(Shape shape)
    {
        var file = new ModelFile();
        file.AddNode("Model").Mesh = file.AddMesh([shape]);
        return file.ToBytes();
    }

    public Node AddNode(string name, Node? parent = null, Vector3 position = default, float yaw = 0, float scale = 1)
    {
        // Without a parent the node goes to the root of scene 0, which UseScene creates on first
        // use.
        Node node = parent?.CreateNode(name) ?? _model.UseScene(0).CreateNode(name);
        node.LocalTransform = new(new Vector3(scale), Mirror(Shape.Rotation(new(0, yaw, 0))), Mirror(position));
        return node;
    }

    /// <summary>A mesh with a material's slot for each part.</summary>
    public Mesh AddMesh(Shape[] parts, bool skinned = false)
    {
        Mesh mesh = _model.CreateMesh();
        // Each part becomes its own primitive, in the order given, so that order decides the
        // material slots.
        foreach (Shape part in parts)
            Fill(mesh.CreatePrimitive(), part, skinned);
        return mesh;
    }

    public void AddSkin(Node node, Node[] bones)
    {
        Skin skin = _model.CreateSkin();
        // Binding takes the bones' present places as the rest pose, so they must be set by now. A
        // vertex's bone number is an index into this array.
        skin.BindJoints(Matrix4x4.Identity, bones);
        node.Skin = skin;
    }

    /// <summary>Turns a node during a clip. The function takes the share of the clip that has passed.</summary>
    public void Turn(string clip, float seconds, Node node, Func<float, Vector3> degrees) => Clip(clip)
        .CreateRotationChannel(node, Keys(seconds, share => Mirror(Shape.Rotation(degrees(share)))));

    /// <summary>Moves a node from its place during a clip.</summary>
    public void Move(string clip, float seconds, Node node, Func<float, Vector3> offset) => Clip(clip)
        .CreateTranslationChannel(
            node, Keys(seconds, share => node.LocalTransform.Translation + Mirror(offset(share))));

    public byte[] ToBytes() => [.. _model.WriteGLB()];

    private static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// Mirroring x keeps a turn about x but reverses turns about y and z.
    /// </summary>
    private static Quaternion Mirror(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    private static Dictionary<float, T> Keys<T>(float seconds, Func<float, T> value)
    {
        // At most 25 keys are written: 2.4 seconds would give 72 steps and is cut to 24, while 0.5
        // seconds gives 15. The clip must be long enough for at least one step, since count is the
        // divisor below.
        int count = (int)Math.Min(seconds * KeysPerSecond, 24);
        return Enumerable.Range(0, count + 1).ToDictionary(i => seconds * i / count, i => value((float)i / count));
    }

    /// <summary>
    /// Vertex colours in glTF are linear, so the sRGB curve is undone: level 128 becomes 55. The
    /// fourth byte is a fixed, opaque alpha.
    /// </summary>
    private static byte[] ToLinear(SKColor color) =>
        [.. new[] { color.Red, color.Green, color.Blue }
            .Select(level => (byte)Math.Round(255 * Math.Pow((level / 255.0 + 0.055) / 1.055, 2.4))), 255];

    /// <summary>
    /// Looks the clip up by name first, so that the channels of many bones gather in one animation.
    /// </summary>
    private Animation Clip(string name) =>
        _model.LogicalAnimations.FirstOrDefault(clip => clip.Name == name) ?? _model.CreateAnimation(name);

    private void Fill(MeshPrimitive primitive, Shape shape, bool skinned)
    {
        // Corners that agree in place, colour and bone share a vertex. The insertion order matches
        // the numbers handed out, so the attributes below can be read straight from the keys.
        OrderedDictionary<(Vector3 Position, SKColor Color, int Bone), ushort> numbers = [];
        List<ushort> corners = [];
        foreach (Face face in shape.Faces)
        {
            // Mirroring turns a triangle inside out, so B and C swap to keep its front outward.
            foreach (Vector3 corner in (Vector3[])[face.A, face.C, face.B])
            {
                var vertex = (Mirror(corner), face.Color, face.Bone);
                // A repeated vertex keeps its first number. The checked cast throws once the count
                // passes 65535, rather than wrapping round to a wrong vertex.
                numbers.TryAdd(vertex, checked((ushort)numbers.Count));
                corners.Add(numbers[vertex]);
            }
        }

        void Set<T>(string name, AttributeFormat format, IEnumerable<T> values) where T : struct
        {
            Accessor accessor = _model.CreateAccessor();
            accessor.SetVertexData(Store(values, BufferMode.ARRAY_BUFFER), 0, numbers.Count, format);
            primitive.SetVertexAccessor(name, accessor);
        }

        var fractions = new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true);
        Set("POSITION", AttributeFormat.Float3, numbers.Keys.Select(vertex => vertex.Position));
        Set("COLOR_0", fractions, numbers.Keys.SelectMany(vertex => ToLinear(vertex.Color)));
        if (skinned)
        {
            // An int's four little-endian bytes fill the four joint slots: bone 5 gives 5, 0, 0,
            // 0. The weight of 255 likewise gives 1, 0, 0, 0, so one bone carries the whole
            // vertex.
            Set("JOINTS_0", new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE),
                numbers.Keys.Select(vertex => vertex.Bone));
            Set("WEIGHTS_0", fractions, numbers.Keys.Select(_ => 255));
        }

        Accessor indices = _model.CreateAccessor();
        indices.SetIndexData(
            Store(corners, BufferMode.ELEMENT_ARRAY_BUFFER), 0, corners.Count, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);
    }

    private BufferView Store<T>(IEnumerable<T> values, BufferMode mode) where T : struct =>
        _model.UseBufferView(MemoryMarshal.AsBytes<T>([.. values]).ToArray(), target: mode);
}

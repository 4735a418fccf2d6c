using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Gathers the draws of one view and puts them in order: opaque before transparent, then by sorting order and queue,
/// then opaque ones by material and from the front, transparent ones from the back. Ties keep the order of adding,
/// older sources first.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Draw> _draws = [];
    private readonly List<DrawGroup> _groups = [];
    private readonly List<Entry> _entries = [];
    private Frustum _frustum;
    private Matrix4x4 _worldToView;

    /// <summary>So many of the sorted entries come before the first transparent one.</summary>
    public int OpaqueCount { get; private set; }

    public void Reset(in Matrix4x4 worldToView, in Matrix4x4 worldToClip)
    {
        _worldToView = worldToView;
        _frustum = Frustum.Of(worldToClip);
        _draws.Clear();
        _groups.Clear();
        _entries.Clear();
        OpaqueCount = 0;
    }

    public bool IsInView(Bounds box) => _frustum.Touches(box);

    /// <summary>The draws that follow are a renderer's; each takes its place by its material.</summary>
    public void BeginRenderer(Renderer renderer, int layer, Bounds box) =>
        _groups.Add(new DrawGroup(renderer.id, renderer.sortingOrder, DepthOf(box.center), renderer, layer, box));

    /// <summary>
    /// The draws that follow lie on one another like sheets, as a canvas's do. They stay in the order of adding, and
    /// together take the place of a transparent thing at this position.
    /// </summary>
    public void BeginSheets(Component source, int sortingOrder, Vector3 position) =>
        _groups.Add(new DrawGroup(source.id, sortingOrder, DepthOf(position), null, source.sceneObject.layer, default));

    public void Add(in Draw draw)
    {
        if (draw.IndexCount == 0)
            return;

        Material material = draw.Material is { IsAlive: true, shader.isSupported: true } usable
            ? usable
            : BuiltInMaterials.Missing;
        DrawGroup group = _groups[^1];
        int queue = group.Renderer is null ? (int)RenderQueue.Transparent : material.shader!.Queue;
        if (queue <= (int)RenderQueue.LastOpaque)
            OpaqueCount++;
        _entries.Add(new Entry(RankOf(group, queue, material), group.SourceId, _draws.Count, _groups.Count - 1));
        _draws.Add(draw with { Material = material });
    }

    public ReadOnlySpan<Entry> Sort()
    {
        Span<Entry> entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();
        return entries;
    }

    public ref readonly Draw DrawOf(in Entry entry) => ref CollectionsMarshal.AsSpan(_draws)[entry.Draw];

    public ref readonly DrawGroup GroupOf(in Entry entry) => ref CollectionsMarshal.AsSpan(_groups)[entry.Group];

    private static (long, long) RankOf(in DrawGroup group, int queue, Material material)
    {
        bool isTransparent = queue > (int)RenderQueue.LastOpaque;

        // From the highest bits down: whether it is transparent, its sorting order, its queue.
        long major = (isTransparent ? 1L << 56 : 0) + ((long)group.SortingOrder << 16)
            + Math.Clamp(queue, 0, ushort.MaxValue);

        // The bits of floats that are not negative rise with their values.
        int depth = BitConverter.SingleToInt32Bits(MathF.Abs(group.Depth)) * (group.Depth < 0 ? -1 : 1);
        return (major, isTransparent ? -depth : ((long)material.id << 32) + depth);
    }

    private float DepthOf(Vector3 point) => Vector3.Transform(point, _worldToView).Z;

    internal readonly record struct Entry((long Major, long Minor) Rank, int SourceId, int Draw, int Group)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank.Major != other.Rank.Major ? Rank.Major.CompareTo(other.Rank.Major)
            : Rank.Minor != other.Rank.Minor ? Rank.Minor.CompareTo(other.Rank.Minor)
            : SourceId != other.SourceId ? SourceId - other.SourceId
            : Draw - other.Draw;
    }
}

/*
 * Draws one view at a time, for a camera or for the layer over the screen. Gather refills the
 * shared list and sets the matrix, Begin hands that matrix to the device with fresh lights, and
 * the sorted entries then go down through DrawOwn, ProjectOnto or DrawReplaced to DrawPass. List,
 * matrix and target size stay in fields between these steps, so Gather must precede Begin, and
 * Begin the draws.
 */
namespace Engine;

/// <summary>Gathers what one view shows, sorts it and hands it to the device.</summary>
internal sealed class ScenePainter(Rendering rendering, IGraphicsDevice device)
{
    private readonly DrawList _draws = new();
    private readonly List<(Projector Projector, Matrix4x4 WorldToClip, Frustum Volume)> _projectors = [];
    private Matrix4x4 _worldToClip;
    private Vector2 _targetSize;

    public void Clear(RenderImage target, Color? color)
    {
        device.Begin(target, new View());
        device.Clear(color);
    }

    /// <summary>
    /// Debug shapes are submitted after Gather, which empties the list, and before the sort.
    /// </summary>
    public void Paint(Camera camera, RenderImage target)
    {
        Matrix4x4 worldToView = camera.WorldToView, projection = camera.Projection;
        Gather(worldToView, worldToView * projection, camera);
        if (camera is { showsDebugShapes: true, target: null } && Layers.Contains(camera.cullingMask, 0))
            World.Current.DebugDraw.Submit(_draws, camera);

        Begin(target, new View
        {
            Position = camera.transform.position,
            Range = camera.Range,
            IsMirrored = IsMirroring(projection),
        });
        // ClearMode.None keeps the colour and depth that are there; modes other than Color pass
        // null, which empties the depth alone.
        if (camera.clearMode != ClearMode.None)
            device.Clear(camera.clearMode == ClearMode.Color ? camera.backgroundColor : null);

        // A replacement that is alive but unsupported draws nothing; a missing or dead one leaves
        // the materials' own shaders in use, and only then do projectors take part.
        if (camera.ReplacementShader is not { IsAlive: true } replacement)
            DrawWithProjectors(_draws.Sort());
        else if (replacement.isSupported)
            DrawReplaced(_draws.Sort(), replacement, camera.ReplacementTag);
    }

    /// <summary>
    /// Completes the depth of the scene just painted. Blended things write none, so a sprite in focus would be blurred
    /// like what is behind it.
    /// </summary>
    public void AddBlendedDepth()
    {
        // Begin is not called here, so the device's current target and view are used, and the list
        // must still be the one that Paint filled.
        if (ShaderLibrary.FindBuiltIn("Mox/BlendedDepth") is { isSupported: true } shader)
            DrawReplaced(_draws.Sort()[_draws.OpaqueCount..], shader, "RenderType");
    }

    public void PaintOverScreen(RenderImage screen)
    {
        // Maps pixels to clip space from the bottom left: on a screen 800 wide, x = 600 becomes
        // 600 * 2 / 800 - 1 = 0.5.
        Matrix4x4 pixelsToClip = Matrix4x4.CreateScale(2f / screen.width, 2f / screen.height, 0);
        pixelsToClip.Translation = new Vector3(-1, -1, 0);
        Gather(Matrix4x4.Identity, pixelsToClip, null);
        Begin(screen, new View { IsFlat = true });
        foreach (ref readonly DrawList.Entry entry in _draws.Sort())
            DrawOwn(entry);
    }

    /// <summary>
    /// A negative determinant of the x and y part means mirroring: M11 = -1 with M22 = 1 gives -1,
    /// while flipping both axes gives 1, a mere half turn.
    /// </summary>
    private static bool IsMirroring(in Matrix4x4 projection) =>
        projection.M11 * projection.M22 < projection.M12 * projection.M21;

    private void Gather(in Matrix4x4 worldToView, in Matrix4x4 worldToClip, Camera? camera)
    {
        _worldToClip = worldToClip;
        _draws.Reset(worldToView, worldToClip);
        foreach (DrawSource source in rendering.Sources)
        {
            // A source that throws is logged and the rest still submit; what it added before stays
            // in the list.
            try
            {
                if (camera is null)
                    source.SubmitOverScreen(_draws);
                else
                    source.Submit(_draws, camera);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void Begin(RenderImage target, View view)
    {
        _targetSize = target.Size;
        rendering.Lighting.Refresh();
        (view.WorldToClip, view.Time, view.Ambient) = (_worldToClip, Time.time, rendering.Lighting.Ambient);
        device.Begin(target, view);
    }

    // Opaque receivers are all in the depth buffer before anything is projected, so hidden ones cost no pixels.
    private void DrawWithProjectors(ReadOnlySpan<DrawList.Entry> entries)
    {
        FindProjectors();
        ReadOnlySpan<DrawList.Entry> opaque = entries[.._draws.OpaqueCount];
        foreach (ref readonly DrawList.Entry entry in opaque)
            DrawOwn(entry);
        foreach (ref readonly DrawList.Entry entry in opaque)
            ProjectOnto(entry);

        // Each transparent thing takes its projections before the next is drawn over it; a second
        // loop would put them on top of later things.
        foreach (ref readonly DrawList.Entry entry in entries[opaque.Length..])
        {
            DrawOwn(entry);
            ProjectOnto(entry);
        }
    }

    private void FindProjectors()
    {
        _projectors.Clear();
        foreach (Projector projector in rendering.Projectors)
        {
            // Matrix and volume are worked out once a view, and projectors without a usable
            // material drop out, so ProjectOnto can rely on material and shader.
            if (projector is { material: { IsAlive: true, shader.isSupported: true }, WorldToClip: var worldToClip })
                _projectors.Add((projector, worldToClip, Frustum.Of(worldToClip)));
        }
    }

    private void DrawOwn(in DrawList.Entry entry)
    {
        ref readonly Draw draw = ref _draws.DrawOf(entry);
        DrawPasses(draw, draw.Material!.shader!, SurroundingsOf(draw, _draws.GroupOf(entry)));
    }

    private void ProjectOnto(in DrawList.Entry entry)
    {
        ref readonly DrawGroup group = ref _draws.GroupOf(entry);
        if (_projectors.Count == 0 || group.Renderer is null || _draws.DrawOf(entry).IsCoat)
            return;

        foreach ((Projector projector, Matrix4x4 worldToClip, Frustum volume) in _projectors)
        {
            if (Layers.Contains(projector.ignoreLayers, group.Layer) || !volume.Touches(group.Bounds))
                continue;
            // Keeps the receiver's geometry, transform and bones, so that the slide lands on the
            // same surface; a texture left in place would hide the projector's own.
            Draw draw = _draws.DrawOf(entry) with { Material = projector.material, Texture = null };
            bool isTwoSided = ShowsBack(_draws.DrawOf(entry).Material!, group.Renderer);
            DrawPasses(draw, projector.material!.shader!, new() { ToProjector = worldToClip, IsTwoSided = isTwoSided });
        }
    }

    // A solid that writes no depth does not count: its far faces would take the slide again through its near ones.
    private static bool ShowsBack(Material material, Renderer renderer)
    {
        RenderState state = material.shader!.Passes[0].State;
        return (material.IsTwoSided || state.Cull == CullMode.Off) && (state.WritesDepth || renderer.IsFlat);
    }

    private void DrawReplaced(ReadOnlySpan<DrawList.Entry> entries, Shader replacement, string? tag)
    {
        foreach (ref readonly DrawList.Entry entry in entries)
        {
            // With a tag, draws whose own shader lacks it are skipped, and the others get just the
            // passes with the same value for it. Without one, every pass is drawn.
            ref readonly Draw draw = ref _draws.DrawOf(entry);
            string? wanted = null;
            if (tag is not null && !draw.Material!.shader!.Tags.TryGetValue(tag, out wanted))
                continue;

            foreach (ShaderPass pass in replacement.Passes)
            {
                if (tag is null || pass.Tags.GetValueOrDefault(tag) == wanted)
                    DrawPass(draw, replacement, pass, SurroundingsOf(draw, _draws.GroupOf(entry)));
            }
        }
    }

    private void DrawPasses(in Draw draw, Shader shader, in Surroundings surroundings)
    {
        foreach (ShaderPass pass in shader.Passes)
            DrawPass(draw, shader, pass, surroundings);
    }

    private void DrawPass(in Draw draw, Shader shader, ShaderPass pass, in Surroundings surroundings)
    {
        // An empty box is neither counted nor sent to the device; a null one means no limit and
        // goes on.
        if (surroundings.Scissor is { IsEmpty: true })
            return;
        rendering.DrawCalls++;
        device.Draw(draw, shader, pass, surroundings);
    }

    private Surroundings SurroundingsOf(in Draw draw, in DrawGroup group) => new()
    {
        Light = rendering.Lighting.LightOn(group.Layer),
        Lightmap = rendering.Lighting.Lightmap(group.Renderer?.lightmapIndex ?? -1),
        LightmapTiling = group.Renderer?.lightmapScaleOffset ?? default,
        Scissor = draw.Clip is { } clip ? ScissorOf(clip, draw.ToWorld * _worldToClip) : null,
    };

    /// <summary>Null when the area reaches behind the camera, where it has no box on the screen.</summary>
    private PixelRect? ScissorOf(Rect area, in Matrix4x4 toClip)
    {
        if (area.width <= 0 || area.height <= 0)
            return default(PixelRect);

        // Starting from opposite ends keeps sizes from going negative: on a width of 800, an area
        // from 900 to 1000 gives min 800 and max 1000, cut to 800, so width 0.
        Vector2 min = _targetSize, max = Vector2.Zero;
        ReadOnlySpan<Vector2> corners = [area.min, area.max, new(area.xMin, area.yMax), new(area.xMax, area.yMin)];
        foreach (Vector2 corner in corners)
        {
            Vector4 clip = Vector4.Transform(corner, toClip);
            if (clip.W <= 0)
                return null;
            // Dividing by W gives -1 to 1 on the screen, so 0.5 on a width of 800 becomes (0.5 +
            // 1) / 2 * 800 = 600.
            Vector2 pixel = Vector2.Round((clip.AsVector2() / clip.W + Vector2.One) / 2 * _targetSize);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        (min, max) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, _targetSize));
        return new PixelRect((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}

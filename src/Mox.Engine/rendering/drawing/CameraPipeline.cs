/*
 * Render first runs the steps on the camera's object, then takes one of two paths. Without a
 * running image step the painter draws straight into the target; otherwise the scene goes into a
 * borrowed image, which RunImageSteps passes from step to step until the last one writes the
 * target. Nested renders share StepView, since a step may render another camera.
 */
namespace Engine;

/// <summary>Takes one camera through its steps: those before it, the scene, and the effects on its image.</summary>
internal sealed class CameraPipeline(Rendering rendering, ScenePainter? painter)
{
    /// <summary>While a camera's image steps run, what their blits know of that camera.</summary>
    public View StepView { get; private set; } = new();

    public void Render(Camera camera)
    {
        // The check stands before the try, so a refused inner call leaves the outer draw's flag
        // set. It also stops a detour: A's step renders B, whose step renders A.
        if (camera.IsRendering)
            throw new InvalidOperationException($"The camera \"{camera.name}\" cannot be rendered from its own steps.");

        camera.IsRendering = true;
        try
        {
            RunStepsBefore(camera);
            // A step may have destroyed the camera. The target is chosen after this, so a step can
            // still change it.
            if (!camera.IsAlive)
                return;

            RenderImage target = camera.target is { IsAlive: true } own ? own : rendering.ScreenImage;
            if (NextImageStep(camera.sceneObject.Components) < 0)
                painter?.Paint(camera, target);
            else
                RenderWithSteps(camera, target);
        }
        finally
        {
            camera.IsRendering = false;
        }
    }

    /// <summary>Whether the camera's image goes through a step of its own before it reaches its target.</summary>
    public static bool HasImageSteps(Camera camera) => NextImageStep(camera.sceneObject.Components) >= 0;

    private static void RunStepsBefore(Camera camera)
    {
        foreach (Component component in camera.sceneObject.Components)
        {
            // The try is inside the loop, so a step that throws does not keep the later ones from
            // running.
            try
            {
                if (component is CameraStep { IsRunning: true } step)
                    step.OnBeforeRender();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private static int NextImageStep(ReadOnlySpan<Component> components)
    {
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is ImageStep { IsRunning: true })
                return i;
        }

        return -1;
    }

    private static void RunImageStep(ImageStep step, RenderImage source, RenderImage destination)
    {
        try
        {
            step.OnImage(source, destination);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            // After a failure the picture passes on without this effect. Blit.Copy throws for a
            // destroyed image, hence the test.
            if (source.IsAlive && destination.IsAlive)
                Blit.Copy(source, destination);
        }
    }

    private void RenderWithSteps(Camera camera, RenderImage target)
    {
        RenderImage scene = rendering.Images.Borrow(
            target.width, target.height, Rendering.SceneDepthBits, target.format, target.antiAliasing);
        // What earlier cameras drew must lie beneath this picture, so the scene starts as a copy
        // of the target.
        if (camera.clearMode != ClearMode.Color)
        {
            Blit.Copy(target, scene);
            painter?.Clear(scene, null);
        }

        painter?.Paint(camera, scene);
        if (camera.wantsDepthTexture)
            painter?.AddBlendedDepth();
        if (camera.clearMode != ClearMode.None)
            painter?.Clear(target, null);

        // A step may render another camera, with steps of its own.
        View outer = StepView;
        // The steps' blits read this view. Unless the outer one is put back, an outer camera's
        // remaining steps would use this camera's range and depth.
        StepView = new View { Range = camera.Range, DepthSource = camera.wantsDepthTexture ? scene : null };
        RunImageSteps(camera.sceneObject.Components, scene, target);
        StepView = outer;
        scene.Return();
    }

    // The scene image stays borrowed throughout, since any step may read its depth.
    private void RunImageSteps(ReadOnlySpan<Component> components, RenderImage scene, RenderImage target)
    {
        RenderImage current = scene;
        while (current != target && target.IsAlive)
        {
            // With steps A and B, A writes a borrowed image and B reads it and writes the target.
            // If A switches B off, the next round finds -1 and copies that image to the target,
            // which ends the loop.
            int index = NextImageStep(components);
            bool isLast = index < 0 || NextImageStep(components[(index + 1)..]) < 0;
            RenderImage next = isLast ? target : rendering.Images.Borrow(target.width, target.height, 0, target.format);
            if (index < 0)
                Blit.Copy(current, next);
            else
                RunImageStep((ImageStep)components[index], current, next);

            if (current != scene)
                current.Return();
            current = next;
            components = components[(index + 1)..];
        }
    }
}

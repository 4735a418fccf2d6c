namespace Mox.Cam;

/// <summary>Switches screen effects on. To switch one off, disable the component that is returned.</summary>
public static class CameraUtil
{
    private const string RadialBlurShader = "Mox_Mobile/CARadialBlur";

    /// <summary>
    /// Shows a blurred snapshot of what a camera sees in a raw image, such as the backdrop of a dialog. The raw image
    /// must have a render image, or no texture yet. Afterwards the camera draws to the screen, with the blur off.
    /// </summary>
    public static CameraBlurAndFlares CaptureBlur(Camera camera, RawImage rawimage)
    {
        ArgumentNullException.ThrowIfNull(camera);
        rawimage.texture ??= new RenderImage(Screen.width / 4, Screen.height / 4, 16) { name = "CaptureBlur" };
        RenderImage snapshot = rawimage.texture as RenderImage ?? throw new InvalidCastException(
            $"The raw image \"{rawimage.name}\" shows {Describe(rawimage.texture)}; expected a RenderImage or no texture.");

        CameraBlurAndFlares blur = SwitchOn<CameraBlurAndFlares>(camera);
        try
        {
            camera.target = snapshot;
            camera.Render();
        }
        finally
        {
            camera.target = null;
            blur.enabled = false;
        }

        return blur;
    }

    /// <summary>Streaks the picture from its middle outward, unless the camera's CameraShader has a shader.</summary>
    public static CameraShader RadialBlur(Camera camera)
    {
        CameraShader effect = SwitchOn<CameraShader>(camera);
        if (effect.shader is not { IsAlive: true })
            effect.shader = Shader.Find(RadialBlurShader);
        return effect;
    }

    /// <summary>Outlines the objects on the layers of a mask.</summary>
    public static CameraOutline Outline(Camera camera, int cullingMask)
    {
        CameraOutline outline = SwitchOn<CameraOutline>(camera);
        outline.cullingMask = cullingMask;
        return outline;
    }

    private static string Describe(Texture texture)
    {
        string named = string.IsNullOrEmpty(texture.name) ? "" : $" \"{texture.name}\"";
        return $"a {texture.GetType().Name}{named} of {texture.width} x {texture.height} pixels";
    }

    private static T SwitchOn<T>(Camera camera) where T : Component
    {
        T effect = camera.sceneObject.GetOrAdd<T>();
        effect.enabled = true;
        return effect;
    }
}

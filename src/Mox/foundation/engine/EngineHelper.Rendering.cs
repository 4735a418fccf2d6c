using Mox.CPNT;
using Mox.Util;

namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>The own material of the first active renderer under a node, or nil.</summary>
    public static Material? GetMaterial(Transform? root) =>
        ActiveUnder<Renderer>(root).FirstOrDefault()?.GetOwnMaterial();

    /// <summary>The own materials of all active renderers under a node.</summary>
    public static Material[] GetMaterials(Transform? root) => OwnMaterialsOf(ActiveUnder<Renderer>(root));

    /// <summary>
    /// The own materials of the active skin renderers under a node, then those of its mesh renderers.
    /// </summary>
    public static Material[] GetMRMaterials(Transform? root) =>
        OwnMaterialsOf([.. ActiveUnder<SkinRenderer>(root), .. ActiveUnder<MeshRenderer>(root)]);

    /// <summary>Sets a number property of the material that <see cref="GetMaterial"/> gives.</summary>
    public static void SetMaterialFloat(Transform? root, string key, float val) =>
        GetMaterial(root)?.SetFloat(key, val);

    /// <summary>Replaces a material's shader with the one that this client knows under the same name.</summary>
    public static void ShaderFixByM(Material? m)
    {
        if (m is { IsAlive: true, shader: { } shader })
            m.shader = Shader.Find(shader.name) ?? shader;
    }

    /// <summary><see cref="ShaderFixByM"/> for the own material of the object's renderer.</summary>
    public static void ShaderFix(SceneObject? go)
    {
        if (go is { IsAlive: true })
            ShaderFixByM(go.GetComponent<Renderer>()?.GetOwnMaterial());
    }

    /// <summary><see cref="ShaderFix"/> for the object of a component.</summary>
    public static void ShaderFixByC(Component? component) => ShaderFix(component?.sceneObject);

    /// <summary>
    /// <see cref="ShaderFixByM"/> for every shared material under an object whose shader's name contains the key.
    /// </summary>
    public static void ShaderDeepFix(SceneObject? go, string? key)
    {
        IEnumerable<Material?> materials = AllUnder<Renderer>(go?.transform).SelectMany(renderer => renderer.materials)
            .Concat(AllUnder<MRMaterial>(go?.transform).SelectMany(extra => extra.materials));
        foreach (Material? material in materials.Where(material => HasShader(material, key ?? "")))
            ShaderFixByM(material);
    }

    /// <summary><see cref="ShaderDeepFix"/> for the object of a component.</summary>
    public static void ShaderDeepFixByC(Component? component, string? key) =>
        ShaderDeepFix(component?.sceneObject, key);

    /// <summary>Disables every active renderer under a node whose shader's name contains the key.</summary>
    public static void HideGOByShader(Transform? root, string key)
    {
        foreach (Renderer renderer in ActiveUnder<Renderer>(root).Where(renderer => HasShader(renderer.material, key)))
            renderer.enabled = false;
    }

    /// <summary>Sets the sorting order of all renderers under a node.</summary>
    public static void SetRenderOrder(Transform? root, int order)
    {
        foreach (Renderer renderer in AllUnder<Renderer>(root))
            renderer.sortingOrder = order;
    }

    /// <summary>Enables or disables all renderers under a node.</summary>
    public static void SetEnabledRenderer(Transform? root, bool b)
    {
        foreach (Renderer renderer in AllUnder<Renderer>(root))
            renderer.enabled = b;
    }

    /// <summary>How far the top of the first renderer under a node is above that node; 0 without one.</summary>
    public static float GetRendererHeight(Transform? root) =>
        FirstUnder<Renderer>(root) is { } renderer ? renderer.bounds.max.Y - root!.position.Y : 0;

    /// <summary>The height in the world of the highest top of a renderer under a node; at least 0.</summary>
    public static float GetRendererMaxHeight(Transform? root)
    {
        float highest = 0;
        foreach (Renderer renderer in AllUnder<Renderer>(root))
        {
            float top = renderer.bounds.max.Y;
            DebugUtil.LogFormat("name:{0} height:{1:G7}", renderer.name, top);
            highest = Math.Max(highest, top);
        }

        return highest;
    }

    /// <summary>Makes a rectangle in the plane z = 0, from its corners and their texture coordinates.</summary>
    public static Mesh CreateRectMesh(Vector2 min, Vector2 max, Vector2 minUV, Vector2 maxUV) =>
        Mesh.Rectangle(Rect.FromCorners(min, max), Rect.FromCorners(minUV, maxUV));

    private static bool HasShader(Material? material, string key) => material?.shader?.name.Contains(key) == true;

    private static Material[] OwnMaterialsOf(Renderer[] renderers) =>
        [.. renderers.SelectMany(renderer => renderer.GetOwnMaterials()).OfType<Material>()];
}

namespace Mox.Base;

/// <summary>Shows, in the editor, the bones below its object. The walk stops at objects that have a renderer.</summary>
internal sealed class BoneDebug : Component
{
    private const float JointRadius = 0.03f;

    protected override void OnDrawDebug()
    {
        foreach (Transform child in transform.Children)
            DrawTree(child);
    }

    private static void DrawTree(Transform bone)
    {
        if (bone.GetComponent<Renderer>() is not null)
            return;

        DebugDraw.Sphere(bone.position, JointRadius, Color.white);
        foreach (Transform child in bone.Children)
        {
            DebugDraw.Line(bone.position, child.position, Color.white);
            DrawTree(child);
        }
    }
}

namespace GameTRD;

/// <summary>Sets up spring bones on a character. <see cref="SpringBone"/> says what the four numbers mean.</summary>
public static class SpringBoneHelper
{
    /// <summary>
    /// Hangs the first spring bone on or below the root from a bone, adding one to the root if there is none.
    /// </summary>
    public static void CreateSingle(
        Transform? root, Transform? bone, float damping, float elasticity, float stiffness, float inert) =>
        CreateIndex(root, bone, 0, damping, elasticity, stiffness, inert);

    /// <summary>
    /// As <see cref="CreateSingle"/>, for the spring bone at an index from 0. Beyond the last, one is added.
    /// </summary>
    public static void CreateIndex(
        Transform? root, Transform? bone, int index, float damping, float elasticity, float stiffness, float inert)
    {
        if (root is not { IsAlive: true } || bone is not { IsAlive: true })
            return;
        ArgumentOutOfRangeException.ThrowIfNegative(index);

        SpringBone spring = root.sceneObject.GetComponentsInChildren<SpringBone>().ElementAtOrDefault(index)
            ?? root.sceneObject.AddComponent<SpringBone>();
        spring.root = bone;
        spring.damping = damping;
        spring.elasticity = elasticity;
        spring.stiffness = stiffness;
        spring.inertia = inert;
    }
}

namespace Engine;

/// <summary>
/// Lets the bones below a root bone swing behind its movement and settle again: hair, a tail, a cape.
/// </summary>
public sealed class SpringBone : Component
{
    // The settings are shares per step, so a step of fixed length makes them mean the same at any frame rate.
    private const double StepLength = 1.0 / 60;
    private const int MaxStepsPerFrame = 30;

    /// <summary>The share of its speed that a bone loses in each sixtieth of a second, 0 to 1.</summary>
    public float damping = 0.1f;

    /// <summary>How strongly a bone is pulled back to its animated pose, 0 to 1.</summary>
    public float elasticity = 0.1f;

    /// <summary>How close to its animated pose a bone must stay: 0 lets it swing freely, 1 not at all.</summary>
    public float stiffness = 0.1f;

    /// <summary>The share of the root bone's movement that the others simply go along with, 0 to 1.</summary>
    public float inertia;

    // Parents come before their children; the first is the root bone.
    private readonly List<Joint> _joints = [];
    private double _backlog;

    /// <summary>The bone that the swinging ones hang from.</summary>
    public Transform? root
    {
        get;
        set
        {
            field = value;
            Release();
        }
    }

    protected override void OnFrame() => RestorePose();

    protected override void OnAfterFrame()
    {
        if (root is not { IsAlive: true })
            return;
        if (_joints.Count == 0 || _joints.Exists(static joint => !joint.Node.IsAlive))
            Gather(root);

        _backlog += Time.deltaTime;
        double due = Math.Floor(_backlog / StepLength + 1e-4);
        _backlog -= due * StepLength;
        for (int stepsLeft = (int)Math.Min(due, MaxStepsPerFrame); stepsLeft > 0; stepsLeft--)
            Step(1f / stepsLeft);
        Bend();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        RestorePose();
        _joints.Clear();
    }

    private void Gather(Transform top)
    {
        _joints.Clear();
        foreach (Transform node in top.Subtree())
        {
            Joint? parent = _joints.FindLast(joint => joint.Node == node.parent);
            _joints.Add(new Joint(node, parent));
            if (node.localPosition.Length() > (parent?.Tip?.Node.localPosition.Length() ?? 0))
                parent?.Tip = _joints[^1];
        }
    }

    // Undoes the bending before the clips play, so that a bone which none of them drives keeps its rest pose.
    private void RestorePose()
    {
        foreach (Joint joint in _joints)
        {
            if (joint.Node.IsAlive && joint.Node.localRotation == joint.BentRotation)
                joint.Node.localRotation = joint.PoseRotation;
        }
    }

    /// <param name="share">How much of the way to this frame's pose the step covers.</param>
    private void Step(float share)
    {
        Vector3 carried = (_joints[0].Node.position - _joints[0].Pose) * share * Maths.Clamp01(inertia);
        foreach (Joint joint in _joints)
        {
            joint.Pose = Vector3.Lerp(joint.Pose, joint.Node.position, share);
            Vector3 before = joint.Position + carried;
            Vector3 coasted = before + joint.Velocity * (1 - Maths.Clamp01(damping));
            joint.Position = joint.Parent is { } parent
                ? Swing(coasted, parent.Position, joint.Pose - parent.Pose)
                : joint.Pose;
            joint.Velocity = joint.Position - before;
        }
    }

    private Vector3 Swing(Vector3 position, Vector3 pivot, Vector3 bone)
    {
        Vector3 rest = pivot + bone;
        float length = bone.Length();
        position = Vector3.Lerp(position, rest, Maths.Clamp01(elasticity));
        position = Vectors.MoveTowards(rest, position, 2 * length * (1 - Maths.Clamp01(stiffness)));
        return pivot + (position - pivot).Normalized() * length;
    }

    // A bone is turned to point at its tip's place in the simulation.
    private void Bend()
    {
        foreach (Joint joint in _joints)
        {
            if (joint.Tip is not { } tip)
                continue;

            Transform bone = joint.Node;
            joint.PoseRotation = bone.localRotation;
            Quaternion turn = Rotations.Between(tip.Node.position - bone.position, tip.Position - joint.Position);
            bone.rotation = turn * bone.rotation;
            joint.BentRotation = bone.localRotation;
        }
    }

    private sealed class Joint(Transform node, Joint? parent)
    {
        public Transform Node => node;
        public Joint? Parent => parent;

        /// <summary>Its farthest child, where the bone ends. Others may be meshes or sockets that sit on it.</summary>
        public Joint? Tip { get; set; }

        /// <summary>Where it would be without swinging, as of the last step.</summary>
        public Vector3 Pose { get; set; } = node.position;

        public Vector3 Position { get; set; } = node.position;

        /// <summary>In units per step.</summary>
        public Vector3 Velocity { get; set; }

        public Quaternion PoseRotation { get; set; }
        public Quaternion? BentRotation { get; set; }
    }
}

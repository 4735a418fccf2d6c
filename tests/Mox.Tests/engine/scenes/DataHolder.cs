namespace Mox.Tests;

/// <summary>A component for scene data to name, with a member of each kind.</summary>
internal sealed class DataHolder : Component
{
    public Transform? target;
    public SceneObject? other;
    public List<Stop> stops = [];
    public LogType mode;

    [LayerMask]
    public int mask;

    [Transient]
    public int uses;

    public Color tint { get; set; }
    public Transform? TargetAtCreation { get; private set; }

    protected override void OnCreate() => TargetAtCreation = target;

    [SceneData]
    internal sealed class Stop
    {
        public SceneObject? at;
        public int[] weights = [];
    }
}

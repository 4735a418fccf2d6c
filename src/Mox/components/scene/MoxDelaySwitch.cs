namespace Mox.CPNT;

/// <summary>Switches the children that were active at its creation, a while after each time it is enabled.</summary>
/// <param name="showsLater">The state that the children get after the delay; until then they have the other.</param>
internal abstract class MoxDelaySwitch(bool showsLater) : Component
{
    public float delayTime = 1;

    private readonly List<SceneObject> children = [];
    private float timeout;
    private bool stoped;

    public void SetActive(bool flag)
    {
        // By index, since a child's hook may destroy this component and so empty the list.
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsAlive)
                children[i].active = flag;
        }
    }

    /// <summary>Starts the delay again.</summary>
    public void Reset()
    {
        timeout = Time.time + delayTime;
        stoped = false;
        SetActive(!showsLater);
    }

    protected override void OnCreate()
    {
        foreach (Transform child in transform.Children)
        {
            if (child.sceneObject.active)
                children.Add(child.sceneObject);
        }
    }

    protected override void OnEnable() => Reset();

    protected override void OnFrame()
    {
        if (stoped || Time.time < timeout)
            return;
        stoped = true;
        SetActive(showsLater);
    }

    protected override void OnDestroy() => children.Clear();
}

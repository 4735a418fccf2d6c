namespace Mox.CPNT;

/// <summary>A sensor that reports the objects whose colliders enter and leave a sphere around its node.</summary>
/// <remarks>
/// It looks at every fixed step, but keeps count by frames: what any step of a frame has seen is inside for that
/// whole frame.
/// </remarks>
public class PHOverlapSphere : Component
{
    /// <summary>The most colliders that it sees at once. Only the value at its creation counts.</summary>
    public int maxNum = 10;

    /// <summary>The radius in world units, whatever the node's scale.</summary>
    public float radius = 1;

    [LayerMask]
    internal int mask;

    // The objects inside, by their ids: in order of entry, with the frame of the last sight, with the first collider.
    private readonly List<int> csIDList = [];
    private readonly Dictionary<int, int> csIDDict = [];
    private readonly Dictionary<int, Collider> csDict = [];

    private readonly HashSet<int> csIgnoreInDict = [];
    private Collider[] cs = [];

    /// <summary>The layers that it watches, a bit each. At first there are none.</summary>
    [LayerMask]
    public int maskInt
    {
        get => mask;
        set => mask = value;
    }

    /// <summary>Called with the collider by which an object enters.</summary>
    public Action<Collider>? onIn { internal get; set; }

    /// <summary>Called with that same collider when the object leaves. It may have been destroyed.</summary>
    public Action<Collider>? onOut { internal get; set; }

    /// <summary>Called with the id of an object that enters, after <see cref="onIn"/>.</summary>
    public Action<int>? onIn2 { internal get; set; }

    /// <summary>Called with the id of an object that leaves or is destroyed, after <see cref="onOut"/>.</summary>
    public Action<int>? onOut2 { internal get; set; }

    /// <summary>Keeps quiet about the entry of the object with this id, until that object has next left.</summary>
    public void IgnoreIn(int id) => csIgnoreInDict.Add(id);

    protected override void OnCreate() => cs = new Collider[Math.Max(maxNum, 0)];

    protected override void OnFixedStep()
    {
        int frame = Time.frameCount;
        foreach (Collider collider in cs.AsSpan(0, Physics.OverlapSphere(transform.position, radius, mask, cs)))
        {
            // The callbacks for an earlier result may have destroyed either of the two.
            if (IsAlive && collider.IsAlive)
                NoteSight(collider, frame);
        }

        ReportLeavers(frame);
    }

    protected virtual void OnIn(Collider collider)
    {
        onIn?.Invoke(collider);
        onIn2?.Invoke(collider.sceneObject.id);
    }

    protected virtual void OnOut(Collider collider)
    {
        onOut?.Invoke(collider);
        onOut2?.Invoke(collider.sceneObject.id);
    }

    protected override void OnDestroy()
    {
        cs = [];
        csIDList.Clear();
        csIDDict.Clear();
        csDict.Clear();
        csIgnoreInDict.Clear();
    }

    private protected override void DropListeners()
    {
        onIn = onOut = null;
        onIn2 = onOut2 = null;
    }

    private void NoteSight(Collider collider, int frame)
    {
        int objectId = collider.sceneObject.id;
        csIDDict[objectId] = frame;
        if (!csDict.TryAdd(objectId, collider))
            return;

        csIDList.Add(objectId);
        if (!csIgnoreInDict.Contains(objectId))
            OnIn(collider);
    }

    private void ReportLeavers(int frame)
    {
        for (int i = 0; i < csIDList.Count; i++)
        {
            int objectId = csIDList[i];
            if (csIDDict[objectId] == frame)
                continue;

            csIDList.RemoveAt(i--);
            csIDDict.Remove(objectId);
            csIgnoreInDict.Remove(objectId);
            csDict.Remove(objectId, out Collider? collider);
            OnOut(collider!);
        }
    }
}

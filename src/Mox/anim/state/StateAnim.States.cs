using Mox.Base;

namespace Mox.StateAnim;

public sealed partial class StateAnim
{
    /// <summary>
    /// In the order of authoring. States from scene data or a document can be played once it is created.
    /// </summary>
    internal List<SAState> stateList = [];

    private readonly Dictionary<int, SAState> stateDict = [];
    private readonly Dictionary<int, int> defaultIndexs = [];

    public bool HasState(int stateId) => stateDict.ContainsKey(stateId);

    /// <summary>The state with this id, or nil.</summary>
    public SAState? GetState(int stateId) => stateDict.GetValueOrDefault(stateId);

    public SAState[] GetStates() => [.. stateList];

    /// <summary>The state with this id, added now if there is none.</summary>
    public SAState AddState(int stateId)
    {
        if (stateList.Find(state => state.name == stateId) is { } known)
            return known;

        stateList.Add(new SAState { name = stateId });
        return stateDict[stateId] = stateList[^1];
    }

    /// <summary>As <see cref="AddState"/>, and appends clips to the state.</summary>
    public SAState AddState2(int stateId, string[] clipNames)
    {
        SAState state = AddState(stateId);
        foreach (string clipName in clipNames)
            state.AddAnim(clipName);
        return state;
    }

    /// <summary>As <see cref="AddState2"/>, and sets the state's speed.</summary>
    public SAState AddState3(int stateId, string[] clipNames, float scale)
    {
        SAState state = AddState2(stateId, clipNames);
        state.scale = scale;
        return state;
    }

    /// <summary>Adds states of one clip each. Lists of different lengths add nothing.</summary>
    public void AddStates(int[] stateIds, string[] clipNames)
    {
        if (stateIds.Length != clipNames.Length)
            return;
        foreach ((int stateId, string clipName) in stateIds.Zip(clipNames))
            AddState(stateId).AddAnim(clipName);
    }

    /// <summary>Adds events to a clip of a state, from a list of the form { id, time, id, time, ... }.</summary>
    public void AddEvents(int stateId, int animIndex, float[] eventArgs)
    {
        if (GetState(stateId) is not { } state)
            return;
        if (animIndex < 0 || animIndex >= state.animCount)
            throw new ArgumentException($"State {stateId} has {state.animCount} clips, so none at {animIndex}.");
        if (eventArgs.Length % 2 != 0)
            throw new ArgumentException($"Expected pairs of an id and a time, found {eventArgs.Length} numbers.");

        for (int i = 0; i < eventArgs.Length; i += 2)
            state.anims[animIndex].AddEvent((int)eventArgs[i], eventArgs[i + 1]);
    }

    public void DelState(int stateId)
    {
        stateDict.Remove(stateId);
        if (stateList.Find(state => state.name == stateId) is not { } removed)
            return;
        stateList.Remove(removed);
        removed.UnInit();
    }

    /// <summary>Forgets every state. The running clip goes on.</summary>
    public void ClearStates()
    {
        stateList.Clear();
        stateDict.Clear();
        defaultIndexs.Clear();
    }

    /// <summary>
    /// Chooses the clip that <see cref="Play"/>, <see cref="Fade"/> and <see cref="Cross"/> start for a state.
    /// </summary>
    public void SetDefault(int stateId, int index)
    {
        if (GetState(stateId) is { } state)
            defaultIndexs[stateId] = Math.Min(Math.Max(index, 0), state.animCount - 1);
    }

    /// <summary>Sets the speed of a state, from its next start on.</summary>
    public void SetStateScale(int stateId, float scale) => GetState(stateId)?.scale = scale;

    /// <summary>Sets the speed of every state whose id is this one or higher.</summary>
    public void SetStateScaleFrom(int stateId, float scale)
    {
        foreach (SAState state in stateList.Where(state => state.name >= stateId))
            state.scale = scale;
    }

    internal int GetDefault(int stateId) => defaultIndexs.GetValueOrDefault(stateId);

    internal List<object?> StatesToJsonObject() => stateList.ConvertAll<object?>(state => state.ToJsonObject());

    /// <summary>Replaces the states with those of a document. After a mistake, those before it stay.</summary>
    internal void FromJsonObject(object? root)
    {
        ClearStates();
        foreach (Dictionary<string, object?> state in JSONHelper.ToObjects(root))
            stateList.Add(SAState.FromJsonObject(state));
    }

    private void IndexStates()
    {
        stateDict.Clear();
        foreach (SAState state in stateList)
        {
            if (!stateDict.TryAdd(state.name, state))
                throw new InvalidOperationException($"The StateAnim of \"{name}\" has state {state.name} twice.");
            state.UpdateIndex();
            state.anims.ForEach(anim => anim.UpdateIndex());
        }
    }
}

namespace Engine;

/// <summary>A world's current 2D map, and the path requests that wait for their answers.</summary>
internal sealed class PolygonMaps
{
    private readonly Queue<(PolygonMap Map, Vector2 Start, Vector2 End, Action<Vector2[], bool> Answer)> _requests = [];

    public PolygonMap? Current { get; set; }

    public void Enqueue(PolygonMap map, Vector2 start, Vector2 end, Action<Vector2[], bool> answer) =>
        _requests.Enqueue((map, start, end, answer));

    /// <summary>Answers, in order, the requests made before this call. Those to a map that is gone fail.</summary>
    public void AnswerRequests()
    {
        for (int count = _requests.Count; count > 0; count--)
        {
            (PolygonMap map, Vector2 start, Vector2 end, Action<Vector2[], bool> answer) = _requests.Dequeue();
            Vector2[] path = FindPath(map, start, end);
            try
            {
                answer(path, path.Length > 0);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private static Vector2[] FindPath(PolygonMap map, Vector2 start, Vector2 end)
    {
        try
        {
            return map.IsAlive ? map.Area.FindPath(start, end) : [];
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return [];
        }
    }
}

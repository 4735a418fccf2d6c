using Mox.Lerp;

namespace Mox.Nav;

// A movement from its start to its end: along a polyline, or along the curve of a link.
public sealed partial class NavAgent
{
    private void StartPolyline(Vector3[] points)
    {
        StartMovement(points, _stepAlongPolyline);
        lv3s.path = points;
        lv3s.start = Time.time;
        lv3s.curIndex = 0;
        lv3s.percent = 0;
        lv3s.length = lv3s.distance / speed;
    }

    private void StartCurve(Vector3[] points)
    {
        StartMovement(points, StepAlongCurve);
        lb = new LerpBezierV3 { path = points, start = Time.time };
        lb.length = lb.distance2D / speed;
        onNext?.Invoke(lb.to);
    }

    private void StartMovement(Vector3[] points, Action step)
    {
        isRunning = true;
        path = points;
        onLoop = step;
    }

    private void StepAlongPolyline()
    {
        Vector3 point = lv3s.Do(Time.time);

        // Cutting a corner that was passed within the frame could leave it on the wrong side of a wall.
        for (int passed = Math.Max(lv3s.prevIndex, 1); passed < lv3s.curIndex; passed++)
            GoTo(lv3s.path[passed]);
        GoTo(point);

        if (lv3s.percent >= 1)
            Finish();
        else if (lv3s.next)
            onNext?.Invoke(lv3s.nextPos);
    }

    private void StepAlongCurve()
    {
        GoTo(lb.Do(Time.time));
        if (lb.percent >= 1)
            Finish();
    }

    private void GoTo(Vector3 point)
    {
        if (isLinking)
            transform.position = point;
        else
            agent.SlideTo(point);
    }

    private void Finish()
    {
        if (isLinking)
            agent.Teleport(pos3D);
        isRunning = isLinking = false;
        onLoop = null;
        path = [];
        onEnd?.Invoke();
    }
}

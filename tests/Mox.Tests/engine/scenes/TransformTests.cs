/*
 * Checks rotations, parenting, child order and anchored rectangles. The expected numbers can be
 * worked out by hand, except in the round trip of angles, which CsCheck samples. Objects are made
 * directly or cloned from templates in the test world, which is new for each test and ends with
 * it.
 */
using CsCheck;

namespace Mox.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnglesApplyAboutZThenXThenYAndSurviveARoundTrip()
    {
        Near.Equal(Vector3.UnitX, Rotations.FromEuler(new(0, 90, 0)).Rotate(Vector3.UnitZ));
        // X turns to Y about Z, then to Z about X, then back to X about Y. Another order of the
        // three turns would end elsewhere.
        Near.Equal(Vector3.UnitX, Rotations.FromEuler(new(90, 90, 90)).Rotate(Vector3.UnitX));

        // Steps of 15 from -360 to 360 hit 90 degrees about X exactly, where different angles
        // describe the same rotation. For that reason the turned vectors are compared and not the
        // angles.
        Gen<float> angle = Gen.Int[-24, 24].Select(step => step * 15f);
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            Quaternion rotation = Rotations.FromEuler(new(x, y, z));
            Quaternion looked = Rotations.Look(rotation.Rotate(Vector3.UnitZ), rotation.Rotate(Vector3.UnitY));
            Near.Equal(rotation.Rotate(new(1, 2, 3)), Rotations.FromEuler(rotation.ToEuler()).Rotate(new(1, 2, 3)));
            Near.Equal(rotation.Rotate(new(1, 2, 3)), looked.Rotate(new(1, 2, 3)));
        }, iter: 2000);
    }

    [Fact]
    public void AChildFollowsItsParentAndKeepsItsWorldPlacementWhenItLeaves()
    {
        Transform parent = new SceneObject().transform, child = new SceneObject().transform;
        child.parent = parent;
        child.localPosition = new(0, 0, 1);
        Near.Equal(new(0, 0, 1), child.position);

        (parent.position, parent.eulerAngles, parent.localScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        // The child's (0, 0, 1) is doubled by the scale, turned to (2, 0, 0) and moved by 10,
        // which makes 12.
        Near.Equal(new(12, 0, 0), child.position);

        child.parent = null;
        Near.Equal(new(12, 0, 0), child.localPosition);
        Near.Equal(new(0, 90, 0), child.localEulerAngles);
        Near.Equal(new Vector3(2), child.localScale);
        // A transform may not be its own parent, as the chain of parents would have no end.
        Assert.Throws<InvalidOperationException>(() => parent.parent = parent);
    }

    [Fact]
    public void ChildrenKeepTheirOrderThroughMovesAndRemovals()
    {
        Transform parent = _world.Template("""
            { "name": "p", "children": [{ "name": "a" }, { "name": "b" }, { "name": "c" }, { "name": "d" },
              { "name": "a", "active": false, "children": [{ "name": "x" }] }] }
            """).Clone().transform;
        parent.Find("d")!.siblingIndex = 0;
        // An index past the end means the last place. The order goes from d a b c a to d a c a b,
        // and without c to d a a b.
        parent.Find("b")!.siblingIndex = 99;
        parent.Find("c")!.sceneObject.DestroyImmediate();

        Assert.Equal(["d", "a", "a", "b"], Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name));
        // The first a has no x, so the search must go on to the second one, at index 2, although
        // that is inactive.
        Assert.Equal(2, parent.Find("a/x")!.parent!.siblingIndex);
        // The four are p, d, the first a and b. The inactive a and its x make six.
        Assert.Equal(4, parent.sceneObject.GetComponentsInChildren<Transform>().Length);
        Assert.Equal(6, parent.sceneObject.GetComponentsInChildren<Transform>(includeInactive: true).Length);
    }

    [Fact]
    public void ARectangleFollowsItsAnchors()
    {
        var panel = (UIRect)_world.Template("""
            { "name": "panel", "rect": { "sizeDelta": [400, 200] }, "children": [
              { "name": "bar", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1],
                                         "anchoredPosition": [0, -5], "sizeDelta": [-20, 30] } }] }
            """).Clone().transform;
        var bar = (UIRect)panel.GetChild(0);
        panel.sizeDelta = new(600, 100);
        // The anchors span the panel's top edge, so the width is 600 - 20 = 580 and the height 0 +
        // 30. The rectangle is measured from the pivot, which is at the middle of its top.
        Assert.Equal(new Rect(-290, -30, 580, 30), bar.rect);
        // The panel's top is 50 above its centre, and the anchored position takes off 5.
        Assert.Equal(new Vector3(0, 45, 0), bar.localPosition);

        bar.localPosition = default;
        // Setting the local position works back to the anchored one: 0 - 50 = -50.
        Assert.Equal(new Vector2(0, -50), bar.anchoredPosition);

        var plain = new SceneObject();
        plain.transform.SetParent(panel, keepWorld: false);
        plain.transform.localPosition = new(7, 8, 9);
        bar.SetParent(plain.transform, keepWorld: false);
        // Adding a UIRect replaces the plain transform, so the parent, the children and the local
        // position must all pass to the new one.
        UIRect converted = plain.AddComponent<UIRect>();
        Assert.Equal((panel, converted, new Vector3(7, 8, 9)), (converted.parent, bar.parent, converted.localPosition));
        // The new rectangle is 100 wide, and bar's sizeDelta takes 20 from that.
        Assert.Equal(80, bar.rect.width);
    }
}

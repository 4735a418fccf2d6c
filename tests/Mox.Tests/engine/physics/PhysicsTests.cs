/*
 * Checks ray casts and sphere overlaps against colliders that are placed, changed, disabled and
 * destroyed in a test world. The tests ask through Cast and Overlap, which turn the results of
 * Physics into a nullable hit and an exactly sized array. No frame is stepped between a change and
 * the next query, so a query has to see the change by itself. Expected numbers come from
 * hand-worked geometry or, in the randomised test, from asking each collider directly.
 */
namespace Mox.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// All 32 bits set, so the mask takes in layers 0 to 31.
    /// </summary>
    private const int Everything = -1;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    // Each shape stands at (10, 0, 0), turned by 90° about z and scaled by (2, 3, 1): its own y lies along x.
    [Theory]
    [InlineData("""{ "type": "Engine.BoxCollider", "size": [1, 2, 4] }""", 3, 1)]
    [InlineData("""{ "type": "Engine.BoxCollider", "size": [0, 2, 4], "center": [1, 0, 0] }""", null, 2)]
    [InlineData("""{ "type": "Engine.SphereCollider", "radius": 2 }""", 6, 6)]
    [InlineData("""{ "type": "Engine.CapsuleCollider", "radius": 1, "height": 4 }""", 6, 2)]
    [InlineData("""{ "type": "Engine.CapsuleCollider", "radius": 1, "height": 0 }""", 2, 2)]
    public void ShapesFollowTheirObjectsPlacement(string component, int? reachInX, float top)
    {
        // For the first box the half height 2 / 2 is scaled by 3 and reaches 3 along x, while the
        // half width 0.5 is scaled by 2 and gives a top of 1. The sphere takes the largest scale:
        // 2 * 3 = 6. The capsule's radius becomes 1 * 2 = 2 and its half height 2 * 3 = 6; with
        // height 0 the radius remains as its reach.
        _world.Template($$"""
            { "name": "Shape", "components": [{{component}}],
              "transform": { "position": [10, 0, 0], "rotation": [0, 0, 90], "scale": [2, 3, 1] } }
            """).Clone();

        Near.Equal(new Vector3(10, top, 0), Cast(new Vector3(10, 9999, 0), -Vector3.UnitY)!.Value.Point, 1e-4f);
        // A start a hair below the surface still counts as a hit at distance 0, unlike the start
        // deep inside further down, which finds nothing.
        Assert.Equal(0, Cast(new Vector3(10, top - 1e-5f, 0), -Vector3.UnitY)!.Value.Distance);
        Assert.Equal((0, 1), (Overlap(new(10, top + 1, 0), 0.99f).Length, Overlap(new(10, top + 1, 0), 1.01f).Length));
        // The flat box has no reach: its centre is lifted to y = 2, so a ray along the x axis
        // passes beneath it.
        if (reachInX is not { } reach)
            return;
        Assert.Equal(10 - reach, Cast(default, Vector3.UnitX)!.Value.Distance, 1e-3);
        Assert.Null(Cast(default, Vector3.UnitX, 9.99f - reach));
        Assert.Null(Cast(default, -Vector3.UnitX));
        Assert.Null(Cast(new Vector3(10, 0, 0), Vector3.UnitX));
        Assert.Single(Overlap(new Vector3(10, 0, 0), 0));
    }

    [Fact]
    public void QueriesSeeEveryChangeAtOnce()
    {
        var parent = new SceneObject();
        var box = new SceneObject().AddComponent<BoxCollider>();
        box.transform.parent = parent.transform;
        bool IsHit(int mask = 1) => Cast(new Vector3(5, 9, 0), -Vector3.UnitY, mask: mask) is not null;

        Assert.False(IsHit());
        // Moves the parent and not the collider's own object, so the change has to reach the
        // child's collider.
        parent.transform.position = new Vector3(5, 0, 0);
        Assert.True(IsHit());
        // The box is now centred at x = 5.6 and the ray at x = 5 misses it. Size 2 then stretches
        // it from 4.6 to 6.6, over the ray again.
        box.center = new Vector3(0.6f, 0, 0);
        Assert.False(IsHit());
        box.size = new Vector3(2);
        Assert.True(IsHit());
        box.sceneObject.layer = 31;
        // Layer 31 is the sign bit, so its mask is a negative number and must still match.
        Assert.Equal((false, true), (IsHit(), IsHit(1 << 31)));
        box.enabled = false;
        Assert.False(IsHit(Everything));
        box.enabled = true;
        Assert.True(IsHit(Everything));
        parent.DestroyImmediate();
        Assert.False(IsHit(Everything));
    }

    [Fact]
    public void AMeshColliderFollowsItsObjectAndItsMesh()
    {
        Mesh mesh = Mesh.Rectangle(new Rect(0, 0, 1, 1), default);
        var floor = new SceneObject().AddComponent<MeshCollider>();
        floor.transform.position = new Vector3(0, 0.3f, 0);
        floor.transform.eulerAngles = new Vector3(90, 0, 0);
        // With this turn and scale a mesh point (x, y, z) lands at (-10x, 0.3 - 5z, 2y). The unit
        // square thus becomes a floor with x from -10 to 0 and z from 0 to 2, and the negative
        // scale mirrors its winding.
        floor.transform.localScale = new Vector3(-10, 2, 5);
        RayHit? FromAbove() => Cast(new Vector3(-9, 9999, 1), -Vector3.UnitY);
        Assert.Null(FromAbove());

        floor.mesh = mesh;
        Near.Equal(new Vector3(-9, 0.3f, 1), FromAbove()!.Value.Point, 1e-5f);
        // The same spot is not hit from below: a mesh is solid to rays from its front side alone.
        Assert.Null(Cast(new Vector3(-9, -1, 1), Vector3.UnitY));
        // The nearest point of the floor is its edge at (0, 0.3, 1), 3 away in x and 4 in y, hence
        // at distance 5.
        Assert.Equal((0, 1), (Overlap(new(3, 4.3f, 1), 4.99f).Length, Overlap(new(3, 4.3f, 1), 5.01f).Length));

        // Local z = -1 becomes 5 units upwards, so the floor rises from 0.3 to 5.3.
        mesh.vertices = [.. mesh.vertices.Select(vertex => vertex - Vector3.UnitZ)];
        Assert.Equal(5.3f, FromAbove()!.Value.Point.Y, 1e-4);
        int[] sound = mesh.triangles;
        // Index 9 is beyond the four vertices. The collider then finds nothing and logs one error,
        // and works again once the sound indices return.
        mesh.triangles = [0, 1, 9];
        Assert.Null(FromAbove());
        Assert.Single(_world.TakeErrors());
        mesh.triangles = sound;
        Assert.NotNull(FromAbove());
        mesh.DestroyImmediate();
        Assert.Null(FromAbove());
    }

    [Fact]
    public void TheIndexAgreesWithAskingEveryColliderWhileTheyComeMoveAndGo()
    {
        // The fixed seed repeats the same run each time, so a failure can be reproduced.
        var random = new Random(1);
        Vector3 Somewhere() => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 30;
        Type[] shapes = [typeof(BoxCollider), typeof(SphereCollider), typeof(CapsuleCollider)];
        Collider[] all =
            [.. Enumerable.Range(0, 400).Select(i => (Collider)new SceneObject().AddComponent(shapes[i % 3]))];

        for (int round = 0; round < 300; round++)
        {
            foreach (Collider changed in random.GetItems(all, 20))
            {
                Vector3 nudged = changed.transform.position + Somewhere() / 200;
                // Even rounds throw colliders across the whole space, odd ones shift them by less
                // than 0.15 an axis, so the index meets both long jumps and tiny moves.
                changed.transform.position = round % 2 == 0 ? Somewhere() : nudged;
                changed.transform.eulerAngles = Somewhere() * 12;
                changed.transform.localScale = Somewhere() / 10;
                changed.sceneObject.layer = random.Next(3);
                changed.enabled = random.Next(5) > 0;
            }

            var ray = new Ray(Somewhere(), Somewhere() - new Vector3(15));
            int mask = random.Next(8);
            // 99 stands for a miss on both sides. It exceeds the diagonal of the 30 wide space,
            // about 52, and appending it below keeps Min from failing on an empty list.
            float found = Cast(ray.origin, ray.direction, mask: mask)?.Distance ?? 99;
            Collider[] asked = [.. all.Where(each => each.enabled && Layers.Contains(mask, each.sceneObject.layer))];
            Assert.Equal(asked.Select(each => each.Intersect(ray, 99)).Append(99).Min(), found, 1e-3);
            // The expected list is in order of creation, while a query promises no order, so the
            // found ones are sorted by id first.
            Assert.Equal(asked.Where(each => each.Touches(ray.origin, 5)),
                Overlap(ray.origin, 5, mask).OrderBy(each => each.id));
        }
    }

    [Fact]
    public void NonsenseFindsNothingAndHidesNothing()
    {
        var lost = new SceneObject().AddComponent<SphereCollider>();
        // A collider with no valid place must stay out of the results without keeping the sound
        // box from being found.
        lost.center = new Vector3(float.NaN);
        var sound = new SceneObject().AddComponent<BoxCollider>();

        Assert.Null(Cast(new Vector3(0, 5, 0), default));
        Assert.Null(Cast(new Vector3(float.NaN, 5, 0), -Vector3.UnitY));
        Assert.Null(Cast(new Vector3(0, 5, 0), -Vector3.UnitY, float.NaN));
        Assert.Empty(Overlap(new Vector3(float.NaN), 1));
        Assert.Empty(Overlap(default, -1));
        Assert.Equal([sound], Overlap(default, float.PositiveInfinity));
        // The box does overlap, but an empty buffer has no room for it, so the count is 0.
        Assert.Equal(0, Physics.OverlapSphere(default, 1, Everything, []));
    }

    [Fact]
    public void APolygonContainsPointsOfTheWorldButNotThoseInItsNotch()
    {
        var polygon = new SceneObject().AddComponent<PolygonCollider>();
        Assert.False(polygon.Contains(default));

        polygon.points = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];
        polygon.transform.position = new Vector3(10, 0, 7);
        // The offset of 10 applies to x, while the 7 in z plays no part. (12, 2) is (2, 2)
        // locally, above the notch's tip at (2, 1), and (1, 1) would be inside only if the
        // position were ignored.
        Vector2[] probes = [new(10.5f, 1), new(13.5f, 3), new(12, 2), new(1, 1)];
        Assert.Equal([true, true, false, false], probes.Select(polygon.Contains));
    }

    private static RayHit? Cast(
        Vector3 from, Vector3 direction, float limit = float.MaxValue, int mask = Everything) =>
        Physics.Raycast(new Ray(from, direction), limit, mask, out RayHit hit) ? hit : null;

    private static Collider[] Overlap(Vector3 center, float radius, int mask = Everything)
    {
        // Larger than the 400 colliders of the biggest test, so no result is cut off.
        var results = new Collider[500];
        return results[..Physics.OverlapSphere(center, radius, mask, results)];
    }
}

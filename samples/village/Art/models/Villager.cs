/*
 * Builds a villager from shapes and writes it as a skinned, animated model. Body and Clothes make
 * the parts round their joints, and On moves each to its bone's place in Skeleton and binds it
 * there. ToModel turns the same table into nodes, then adds the mesh, the skin and the clips,
 * while Whole gives the resting figure as a plain shape.
 */
using SharpGLTF.Schema2;

namespace Village;

/// <summary>A small animal on two legs that faces +z, with the clips Idle, Run, Attack and Jump.</summary>
internal sealed record Villager(SKColor Fur, SKColor Tunic, float EarHeight, bool HasSword)
{
    /// <summary>The game tints the tunic, which is the second material.</summary>
    public static readonly Villager Fox = new(Orange, White, EarHeight: 0.42f, HasSword: true);

    public static readonly Villager Merchant = new(Slate.Lighter(0.3f), Plum, EarHeight: 0.25f, HasSword: false);

    /// <summary>
    /// Places are measured from the model's origin, not from the parent. Entries are looked up by
    /// Bone's number, so they must keep that order, and a parent must stand before its children.
    /// The table is set up after Fox and Merchant, so a constructor must not read it.
    /// </summary>
    private static readonly (Bone Parent, Vector3 Place)[] Skeleton =
    [
        (Bone.Hips, new(0, 0.4f, 0)),
        (Bone.Hips, new(0, 0.5f, 0)),
        (Bone.Chest, new(0, 0.98f, 0)),
        (Bone.Chest, new(-0.25f, 0.88f, 0)),
        (Bone.Chest, new(0.25f, 0.88f, 0)),
        (Bone.Hips, new(-0.14f, 0.42f, 0)),
        (Bone.Hips, new(0.14f, 0.42f, 0)),
        (Bone.Hips, new(0, 0.45f, -0.22f)),
    ];

    public Shape Whole => Body() + Clothes();

    public byte[] ToModel()
    {
        var file = new ModelFile();
        List<Node> bones = [];
        foreach ((int index, (Bone parent, Vector3 place)) in Skeleton.Index())
        {
            // A node's position is relative to its parent, so the parent's place is taken off: the
            // head at 0.98 on the chest at 0.5 gets 0.48.
            bones.Add(index == 0
                ? file.AddNode(nameof(Bone.Hips), null, place)
                : file.AddNode($"{(Bone)index}", bones[(int)parent], place - Skeleton[(int)parent].Place));
        }

        // An empty node that follows the head. The skull's top is at about 0.71 above the joint,
        // so a hat placed here sits slightly down over it.
        file.AddNode("Hat", bones[(int)Bone.Head], new Vector3(0, 0.62f, 0));
        Node skin = file.AddNode("Skin");
        // Clothes must stay second, because the tint goes to the second material.
        skin.Mesh = file.AddMesh([Body(), Clothes()], skinned: true);
        file.AddSkin(skin, [.. bones]);
        foreach (Motion motion in Motion.All)
            motion.AddTo(file, bones);
        return file.ToBytes();
    }

    /// <summary>
    /// A part's own origin becomes the joint that it swings about.
    /// </summary>
    private static Shape On(Bone bone, Shape part) => part.At(Skeleton[(int)bone].Place).BoundTo((int)bone);

    /// <summary>
    /// The blade is turned before it is squashed along x; the other way round, its flat side would
    /// turn too. The origin lies within the grip, so the sword can be placed just where the paw is.
    /// </summary>
    private static Shape Sword() =>
        Cylinder(Bark, 0.035f, 0.25f, 5).At(0, -0.12f, 0) + Box(Gold, 0.08f, 0.06f, 0.3f).At(0, 0.11f, 0)
        + Lathe(Cream, 4, (0.09f, 0.15f), (0.1f, 0.68f), (0, 0.85f)).Turned(0, 45, 0).Scaled(0.4f, 1, 1);

    /// <summary>
    /// Limbs hang below the origin, which is the hip or shoulder. Paw and sleeve are made for the
    /// right side and flipped for the left, while the leg is symmetrical and serves for both.
    /// </summary>
    private Shape Body()
    {
        Shape paw = Ball(Ink.Lighter(0.1f), 0.1f, 6).At(0.14f, -0.33f, 0);
        Shape leg = Cylinder(Fur, 0.085f, 0.3f, 6).At(0, -0.3f, 0)
            + Ball(Bark, 0.13f).Scaled(1, 0.8f, 1.4f).At(0, -0.33f, 0.04f);
        Shape tail = Lathe(Fur, 7, (0.05f, 0), (0.2f, 0.28f), (0.22f, 0.52f))
            + Lathe(Cream, 7, (0.22f, 0.52f), (0.15f, 0.72f), (0, 0.9f));
        Shape belt = Cylinder(Bark, 0.315f, 0.08f, 10) + Box(Gold, 0.12f, 0.1f, 0.05f).At(0, -0.01f, 0.3f);
        Shape scarf = Lathe(Red, 10, (0.2f, 0.36f), (0.31f, 0.43f), (0.22f, 0.54f))
            + Box(Red, 0.13f, 0.26f, 0.05f).Turned(-18, 0, 10).At(-0.08f, 0.18f, 0.29f);
        return On(Bone.Head, Head()) + On(Bone.Chest, belt + scarf) + On(Bone.Tail, tail.Turned(-62, 0, 0))
            + On(Bone.LeftLeg, leg) + On(Bone.RightLeg, leg) + On(Bone.LeftArm, paw.Flipped())
            + On(Bone.RightArm, HasSword ? paw + Sword().Turned(70, 0, 0).At(0.14f, -0.33f, 0) : paw);
    }

    private Shape Clothes()
    {
        // Turning by 23 degrees swings the cuff out to x 0.12, close to the paw at 0.14.
        Shape sleeve = Lathe(Tunic, 6, (0, -0.3f), (0.11f, -0.3f), (0.09f, 0), (0, 0.05f)).Turned(0, 0, 23);
        return On(Bone.Chest, Lathe(Tunic, 10, (0, -0.17f), (0.36f, -0.17f), (0.29f, 0.06f), (0.25f, 0.4f), (0, 0.5f)))
            + On(Bone.LeftArm, sleeve.Flipped()) + On(Bone.RightArm, sleeve);
    }

    private Shape Head()
    {
        // The lower front of the skull turns cream. This is judged from the skull's centre, so it
        // must come before the final lift.
        Shape skull = Ball(Fur, 0.42f, 12).Scaled(1.12f, 0.9f, 1)
            .Painted(face => face.Middle is { Y: < -0.08f, Z: > -0.1f } ? Cream : Fur);
        Shape snout = Lathe(Cream, 6, (0.19f, 0), (0.08f, 0.22f), (0, 0.23f))
            .Scaled(1.15f, 1, 0.8f).Turned(90, 0, 0).At(0, -0.1f, 0.32f) + Ball(Ink, 0.06f, 6).At(0, -0.06f, 0.55f);
        Shape eye = Ball(Ink, 0.062f, 8).Scaled(1, 1.35f, 0.6f).At(0.19f, 0.07f, 0.365f)
            + Ball(White, 0.024f, 5).At(0.175f, 0.11f, 0.4f);
        Shape cheek = Cone(Cream, 0.13f, 0.24f, 4).Turned(0, 0, -108).At(0.38f, -0.1f, 0.08f);
        // The two outer pieces take 0.62 and 0.38 of the height and meet at radius 0.11, so the
        // ear is EarHeight tall before it is tilted.
        Shape ear = Lathe(Fur, 4, (0.22f, 0), (0.11f, EarHeight * 0.62f))
            + Cone(Ink, 0.11f, EarHeight * 0.38f, 4).At(0, EarHeight * 0.62f, 0)
            + Cone(Cream, 0.13f, EarHeight * 0.7f, 4).At(0, 0, 0.09f);
        // The head is modelled round the skull's centre, then raised so that it nods from the
        // neck.
        return (skull + snout + (eye + cheek + ear.Scaled(1, 1, 0.6f).Turned(0, 0, -22).At(0.25f, 0.24f, 0)).Paired())
            .At(0, 0.33f, 0);
    }
}

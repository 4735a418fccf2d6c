/*
 * Describes the villager's clips as functions of the passed share t, and writes them into a model
 * file as keys. AddTo samples Lift for the hips and Angles for the other bones, through
 * ModelFile's Move and Turn. Wave supplies the repeating swings and Through the poses that follow
 * one another.
 */
using SharpGLTF.Schema2;

namespace Village;

/// <summary>
/// A villager's clip: the height of the hips and each bone's angles, by the share of the clip that has passed. A
/// negative angle about x swings a limb forward.
/// </summary>
internal sealed record Motion(string Name, float Seconds, Func<float, float> Lift, Func<Bone, float, Vector3> Angles)
{
    /// <summary>
    /// Idle and Run use whole numbers of waves, and Attack's lists end on the value they start
    /// with, so these three close without a jump. Jump ends in a different pose from its first.
    /// Angles replace a bone's rotation rather than add to it, so a resting tilt such as the right
    /// arm's -15 must be repeated in a clip that wants it.
    /// </summary>
    public static readonly Motion[] All =
    [
        new("Idle", 2.4f, t => Wave(2 * t) * 0.012f, (bone, t) => bone switch
        {
            Bone.Chest => new(Wave(2 * t) * 2, 0, 0),
            Bone.Head => new(-12, Wave(t) * 10, Wave(t) * 3),
            Bone.LeftArm => new(0, 0, Wave(2 * t) * -4),
            Bone.RightArm => new(-15, 0, Wave(2 * t) * 4),
            Bone.Tail => new(0, Wave(2 * t) * 28, 0),
            _ => default,
        }),
        new("Run", 0.5f, t => Math.Abs(Wave(t)) * 0.11f, (bone, t) => bone switch
        {
            Bone.Chest => new(12, Wave(t) * -10, 0),
            Bone.Head => new(-16, Wave(t) * 7, 0),
            Bone.LeftArm => new(Wave(t) * -55, 0, -12),
            Bone.RightArm => new(Wave(t) * 35 - 20, 0, 12),
            Bone.LeftLeg => new(Wave(t) * 55, 0, 0),
            Bone.RightLeg => new(Wave(t) * -55, 0, 0),
            Bone.Tail => new(Wave(2 * t) * 10 - 18, Wave(t) * 14, 0),
            _ => default,
        }),
        new("Attack", 0.55f, t => Through(t, 0, 0.06f, 0.22f, -0.06f, -0.03f, 0), (bone, t) => bone switch
        {
            Bone.Chest => new(Through(t, 0, -10, -14, 24, 16, 0), Through(t, 0, 25, 35, -30, -22, 0), 0),
            Bone.Head => new(-10, Through(t, 0, -15, -25, 20, 14, 0), 0),
            Bone.RightArm => new(Through(t, -15, -130, -170, -5, 5, -15), 0, Through(t, 0, 20, 25, 0, 0, 0)),
            Bone.LeftArm => new(Through(t, 0, -30, -40, 45, 30, 0), 0, -15),
            Bone.LeftLeg => new(Through(t, 0, -10, -35, 25, 15, 0), 0, 0),
            Bone.RightLeg => new(Through(t, 0, 10, 25, -30, -20, 0), 0, 0),
            Bone.Tail => new(Through(t, 0, -15, -25, 30, 15, 0), 0, 0),
            _ => default,
        }),
        new("Jump", 0.6f, _ => 0, (bone, t) => bone switch
        {
            Bone.Chest => new(Through(t, -12, 0, 18), 0, 0),
            Bone.LeftArm => new(0, 0, Through(t, -60, -110, -70)),
            Bone.RightArm => new(0, 0, Through(t, 60, 110, 70)),
            Bone.LeftLeg => new(Through(t, -30, -65, -35), 0, 0),
            Bone.RightLeg => new(Through(t, 50, 55, -10), 0, 0),
            Bone.Tail => new(Through(t, -35, 0, 30), 0, 0),
            _ => default,
        }),
    ];

    /// <summary>
    /// The list must be in the order of Bone's values, because they serve as indices.
    /// </summary>
    public void AddTo(ModelFile file, List<Node> bones)
    {
        file.Move(Name, Seconds, bones[(int)Bone.Hips], t => new Vector3(0, Lift(t), 0));
        // Skips the hips, which only move. A bone that the clip doesn't name still gets a channel,
        // which holds it at zero degrees.
        foreach (Bone bone in Enum.GetValues<Bone>().Skip(1))
            file.Turn(Name, Seconds, bones[(int)bone], t => Angles(bone, t));
    }

    /// <summary>
    /// One cycle is a full sine: 0.25 gives 1, 0.75 gives -1, and whole numbers give 0.
    /// </summary>
    private static float Wave(float cycles) => float.SinPi(2 * cycles);

    /// <summary>Passes through evenly spaced values as t runs from 0 to 1.</summary>
    private static float Through(float t, params float[] values)
    {
        // With the six values of Attack, t = 0.5 gives place 2.5, so the chest's -14 and 24 blend
        // to 5.
        float place = t * (values.Length - 1);
        // At t = 1 the place is the last index. Capping at the last but one keeps before + 1 in
        // range, and the blend then reaches the last value in full. At least two values are
        // needed.
        int before = Math.Min((int)place, values.Length - 2);
        return float.Lerp(values[before], values[before + 1], place - before);
    }
}

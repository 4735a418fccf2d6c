namespace Village;

/// <summary>A villager's bones, each after its parent.</summary>
internal enum Bone { Hips, Chest, Head, LeftArm, RightArm, LeftLeg, RightLeg, Tail }

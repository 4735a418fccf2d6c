namespace Engine;

/// <summary>
/// A question put to a <see cref="BoundsTree"/>. Implemented by structs, so that the walk inlines it.
/// </summary>
internal interface ITreeSearch
{
    /// <summary>Boxes farther away than this are passed over. A search for the nearest lowers it as it goes.</summary>
    float Limit { get; }

    /// <summary>How far away a box is, by any measure; infinity for one that is of no interest at all.</summary>
    float DistanceTo(in Bounds box);

    void Visit(int item);
}

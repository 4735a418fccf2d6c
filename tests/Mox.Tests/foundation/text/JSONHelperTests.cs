/*
 * Checks how typed getters read a tree of JSON values, where numbers may be boxed as int, float or
 * double.
 */
using Mox.Base;

namespace Mox.Tests;

public sealed class JSONHelperTests
{
    private readonly Dictionary<string, object?> _tree = new()
    {
        ["two"] = 2.0,
        ["null"] = null,
        ["numbers"] = new List<object?> { 1, 2.5, 3f },
        ["flat"] = JSONHelper.Vector2ToJO(Vector2.One),
        ["point"] = JSONHelper.Vector4ToJO(new(1, 2, 3, 4)),
    };

    [Fact]
    public void MissingKeysAreNeutralAndNumbersConvertToFloats()
    {
        // A missing key gives the empty string, but a key that is present with null gives null.
        Assert.Equal(("", null), (JSONHelper.GetString(_tree, "none"), JSONHelper.GetString(_tree, "null")));
        Assert.Equal((0, 2), (JSONHelper.GetFloat(_tree, "none"), JSONHelper.GetFloat(_tree, "two")));
        Assert.Equal([1, 2.5f, 3], JSONHelper.GetFloats(_tree, "numbers"));
        // The point also has a fourth component, which is ignored. One that is missing is an error
        // instead: "flat" has no "z".
        Assert.Equal(new Vector3(1, 2, 3), JSONHelper.GetVector3(_tree, "point"));
    }

    [Fact]
    public void AValueOfAnotherKindIsAnErrorThatNamesItsKey()
    {
        // The value is the double 2.0, and GetInt refuses it although it is whole. A null is
        // likewise not taken for an empty list of floats.
        Assert.Contains("\"two\"", Assert.Throws<InvalidCastException>(() => JSONHelper.GetInt(_tree, "two")).Message);
        Assert.Contains(
            "\"z\"", Assert.Throws<InvalidCastException>(() => JSONHelper.GetVector3(_tree, "flat")).Message);
        Assert.Throws<InvalidCastException>(() => JSONHelper.GetFloats(_tree, "null"));
    }
}

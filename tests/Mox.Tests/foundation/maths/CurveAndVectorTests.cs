/*
 * Checks points on Bezier curves and the replacing of single vector or colour components, with
 * values that can be worked out by hand.
 */
using Mox.Util;

namespace Mox.Tests;

public sealed class CurveAndVectorTests
{
    [Fact]
    public void BezierCurvesAreOnePieceOrAChain()
    {
        // LN treats its points as one curve: halfway, the arch weighs them 1/4, 1/2 and 1/4, which
        // gives (1, 1, 0). L2 splits the chain into the arch and a straight piece from x = 2 to 4,
        // each taking half the range, so 0.75 is the middle of the second, x = 3.
        Vector3[] arch = [new(0, 0, 0), new(1, 2, 0), new(2, 0, 0)], chain = [.. arch, new(4, 0, 0)];
        Near.Equal(new Vector3(1, 1, 0), CurveUtil.GetBezierPointLN(arch, 0.5f));
        Near.Equal(arch[2], CurveUtil.GetBezierPointLN(arch, 2));
        Near.Equal(new Vector3(1, 1, 0), CurveUtil.GetBezierPointL2(chain, 0.25f));
        Near.Equal(new Vector3(3, 0, 0), CurveUtil.GetBezierPointL2(chain, 0.75f));
        Near.Equal(chain[3], CurveUtil.GetBezierPointL2(chain, 1));
    }

    [Fact]
    public void ComponentsAreReplacedByIndexOrMask()
    {
        Assert.Equal(new Color(0.5f, 0, 0), ColorUtil.ArrayToC([0.5f]));
        // Mask 9 is 1 + 8, the bits of the first and the last component. In the line below, index
        // 3 is past the end of a Vector3 and changes nothing.
        Assert.Equal(new Color(1, 0, 0, 1), ColorUtil.SetByMask(Color.clear, 9, Color.white));
        Assert.Equal(new Vector3(0, 7, 0), V3Util.SetByIndex(V3Util.SetByIndex(default, 1, 7), 3, 9));
    }
}

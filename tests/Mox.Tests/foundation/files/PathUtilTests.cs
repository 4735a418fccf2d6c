/*
 * Checks path strings cut at slashes and dots in one test and by depth in the other, several cuts
 * to a tuple.
 */
using Mox.Util;

namespace Mox.Tests;

public sealed class PathUtilTests
{
    [Fact]
    public void PathsAreCutAtSlashesAndDots()
    {
        const string Path = @"a\b/c.d.txt";
        Assert.Equal(
            ("c.d.txt", "c.d", "txt"), (PathUtil.BaseName(Path), PathUtil.FirstName(Path), PathUtil.LastName(Path)));
        // In "a.b/c" the only dot stands before the slash: DirAndFirstName still cuts there and
        // gives "a", while FirstName throws.
        Assert.Equal(("Makefile", "a"), (PathUtil.LastName("x.y/Makefile"), PathUtil.DirAndFirstName("a.b/c")));
        Assert.Throws<ArgumentException>(() => PathUtil.FirstName("a.b/c"));
        Assert.Equal(
            ["/x/y", "/a!/b", "h/p", "a/b"],
            new[] { "file:///x/y", "jar:file:///a!/b", "res://h/p", @"a\b" }.Select(PathUtil.URIToPath));
    }

    /// <summary>
    /// Depth counts segments: DirName drops that many from the end and ReDirName from the front,
    /// while HeadDirName keeps that many from the front. Depth 5 exceeds the three segments, yet
    /// ReDirName still keeps the last one, "c".
    /// </summary>
    [Theory]
    [InlineData(0, "a/b/c", "a/b/c", "")]
    [InlineData(1, "a/b", "b/c", "a")]
    [InlineData(2, "a", "c", "a/b")]
    [InlineData(5, "", "c", "a/b/c")]
    public void PathsAreCutByDepth(int depth, string dir, string rest, string head) => Assert.Equal(
        (dir, rest, head),
        (PathUtil.DirName("a/b/c", depth), PathUtil.ReDirName("a/b/c", depth), PathUtil.HeadDirName("a/b/c", depth)));
}

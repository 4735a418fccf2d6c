/*
 * Checks that Mix puts percent-encoded UTF-8 values in place of bracketed names: the "[x]" inside
 * the value of id is escaped rather than replaced, and the unset "[y]" stays as it is.
 */
using Mox.Base;

namespace Mox.Tests;

public sealed class URLHelperTests
{
    [Fact]
    public void UrlVariablesAreEscapedAllButTheMarks()
    {
        var urls = new URLHelper();
        urls.Set("id", "a b&[x]-_.!~*'()%21é");
        urls.Set("x", "never");

        Assert.Equal("?a%20b%26%5Bx%5D-_.!~*'()%2521%C3%A9&[y]", urls.Mix("?[id]&[y]"));
    }
}

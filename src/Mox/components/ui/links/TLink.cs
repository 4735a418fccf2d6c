namespace Mox.CPNT;

/// <summary>A link of a <see cref="UILinkText"/>.</summary>
internal sealed class TLink(LinkData data) : TextLink
{
    public LinkData data { get; } = data;
    public override Color Color => data.color;
}

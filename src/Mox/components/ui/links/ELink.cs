/*
 * Hands the settings of an ELinkData to LinkTextBase, which reads them while filling the mesh.
 */
namespace Mox.CPNT;

/// <summary>A link of a <see cref="UIEText"/>.</summary>
internal sealed class ELink(ELinkData data) : TextLink
{
    /// <summary>
    /// Shared with SetEText's caller, so later edits show at the next FillMesh.
    /// </summary>
    public ELinkData data { get; } = data;
    public override Color Color => data.color;
    public override bool IsUnderlined => data.drawLine;
    public override bool IsClickable => data.interactable;
}

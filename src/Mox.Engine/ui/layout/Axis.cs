/*
 * Lets the same layout code work out widths and heights, one axis per call.
 */
namespace Engine;

internal enum Axis
{
    Horizontal,
    Vertical,
}

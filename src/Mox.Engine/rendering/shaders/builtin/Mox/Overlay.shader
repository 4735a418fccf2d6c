// Vertex colours in front of everything: the editor's debug shapes.
@shader Mox/Overlay
@queue Overlay
@blend Alpha
@cull Off
@depth-test Always
@depth-write Off

@fragment
void main()
{
    pixel = v_color;
}

// Stands in for a material or a shader that is missing or does not compile.
@shader Mox/Missing
@tag RenderType Opaque
@cull Off

@fragment
void main()
{
    pixel = vec4(1.0, 0.0, 1.0, 1.0);
}

// What the code of every shader can use. It follows the declarations of the shader's own properties.

uniform mat4 mox_ToWorld;        // from the geometry to the world
uniform mat4 mox_ToClip;         // from the world to clip space
uniform mat4 mox_ToProjector;    // from the world to the clip space of the projector that is being drawn
uniform vec4 mox_Eye;            // the camera's position
uniform vec4 mox_Range;          // the camera's near and far distance, and 1 when it is orthographic
uniform float mox_Time;          // game time in seconds
uniform vec4 mox_Tint;           // multiplies the vertex colour
uniform vec4 mox_UvRect;         // scale and offset of the texture coordinates, ahead of the material's
uniform vec4 mox_Ambient;
uniform vec4 mox_ToLight;
uniform vec4 mox_LightColor;
uniform vec4 mox_LightmapTiling;
uniform vec4 mox_TapOffset;      // xy, in texture coordinates
uniform sampler2D mox_Lightmap;
uniform sampler2D mox_Depth;

// Declares a value that the vertex stage hands to the fragment stage.
#ifdef VERTEX
#define INTERPOLATED out
#else
#define INTERPOLATED in
#endif

// What standardVertex() hands on. A value that a shader does not read costs nothing.
INTERPOLATED vec2 v_uv;          // with the tiling of _MainTex
INTERPOLATED vec2 v_uv1;
INTERPOLATED vec2 v_uv2;
INTERPOLATED vec2 v_uv3;
INTERPOLATED vec4 v_color;
INTERPOLATED vec3 v_world;
INTERPOLATED vec3 v_normal;      // in the world; zero for a mesh without normals
INTERPOLATED vec3 v_light;
INTERPOLATED vec3 v_backLight;   // on the other side of the surface
INTERPOLATED vec4 v_projected;

// Applies a NAME_Tiling. The other companion of a texture, NAME_Texel, is (1 / width, 1 / height, width, height).
vec2 tiled(vec2 uv, vec4 tiling)
{
    return uv * tiling.xy + tiling.zw;
}

#ifdef VERTEX

layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec4 a_color;
layout(location = 3) in vec2 a_uv;
layout(location = 4) in vec2 a_uv1;
layout(location = 5) in vec2 a_uv2;
layout(location = 6) in vec2 a_uv3;
layout(location = 7) in vec4 a_tangent;
layout(location = 8) in vec4 a_joints;
layout(location = 9) in vec4 a_weights;

// A second pass over a surface must meet the depth of the first exactly.
invariant gl_Position;

#ifdef SKINNED
layout(std140) uniform mox_Skin
{
    mat4 mox_Bones[SKINNED];
};
#endif

// From this vertex to the world, with its bones.
mat4 vertexToWorld()
{
#ifdef SKINNED
    ivec4 joints = clamp(ivec4(a_joints), 0, SKINNED - 1);
    return mox_ToWorld * (mox_Bones[joints.x] * a_weights.x + mox_Bones[joints.y] * a_weights.y
        + mox_Bones[joints.z] * a_weights.z + mox_Bones[joints.w] * a_weights.w);
#else
    return mox_ToWorld;
#endif
}

// The cofactors keep a normal upright on its surface under uneven scale.
vec3 turnNormal(mat3 m, vec3 normal)
{
    vec3 across = cross(m[1], m[2]);
    vec3 turned = mat3(across, cross(m[2], m[0]), cross(m[0], m[1])) * normal;
    return turned * inversesqrt(max(dot(turned, turned), 1e-36)) * (dot(m[0], across) < 0.0 ? -1.0 : 1.0);
}

// The directional light fills what the ambient leaves, so that colours do not burn out. The sky is brighter than
// the ground, which gives shape to the side in the shade.
vec3 lightAt(vec3 normal)
{
    if (normal == vec3(0.0))
        return vec3(1.0);
    vec3 ambient = mox_Ambient.rgb * (1.0 + 0.2 * normal.y);
    return ambient + max(1.0 - ambient, 0.0) * mox_LightColor.rgb * max(dot(normal, mox_ToLight.xyz), 0.0);
}

// The vertex stage of a shader that has none. One that has can call this first.
void standardVertex()
{
    mat4 toWorld = vertexToWorld();
    vec4 world = toWorld * vec4(a_position, 1.0);
    gl_Position = mox_ToClip * world;

    v_uv = tiled(a_uv, mox_UvRect);
#ifdef TEXTURED
    v_uv = tiled(v_uv, _MainTex_Tiling);
#endif
    v_uv1 = a_uv1;
    v_uv2 = a_uv2;
    v_uv3 = a_uv3;
    v_color = a_color * mox_Tint;
    v_world = world.xyz;
    v_normal = turnNormal(mat3(toWorld), a_normal);
    v_light = lightAt(v_normal);
    v_backLight = lightAt(-v_normal);
    v_projected = mox_ToProjector * world;
}

#else

out vec4 pixel;

// The light on this point of the surface, from its lightmap or else from the scene's lights.
vec3 surfaceLight()
{
#ifdef LIGHTMAPPED
    return texture(mox_Lightmap, tiled(v_uv1, mox_LightmapTiling)).rgb;
#else
    return gl_FrontFacing ? v_light : v_backLight;
#endif
}

// The normal of the side of the surface that is seen.
vec3 facingNormal()
{
    return gl_FrontFacing ? v_normal : -v_normal;
}

// In a projector's material: where this point lies in the slide.
vec2 projectedUv()
{
    return v_projected.xy / v_projected.w * 0.5 + 0.5;
}

// In a projector's material: 1 inside the projector's volume, else 0.
float insideProjector()
{
    return float(all(lessThan(abs(v_projected.xyz), v_projected.www)));
}

// The mean of four taps, at the corners of a rectangle that reaches so far to each side.
vec4 fourTaps(sampler2D image, vec2 uv, vec2 offset)
{
    vec2 across = vec2(offset.x, -offset.y);
    return 0.25 * (texture(image, uv + offset) + texture(image, uv - offset)
        + texture(image, uv + across) + texture(image, uv - across));
}

// In a four-tap blit: the mean of its four taps.
vec4 fourTaps(sampler2D image, vec2 uv)
{
    return fourTaps(image, uv, mox_TapOffset.xy);
}

// A Gaussian blur along one direction, whose standard deviation is the given offset, with so many taps to each side.
vec4 bellBlur(sampler2D image, vec2 uv, vec2 deviation, int taps)
{
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = -taps; i <= taps; i++)
    {
        float x = 2.5 * float(i) / float(taps), weight = exp(-0.5 * x * x);
        sum += texture(image, uv + deviation * x) * weight;
        total += weight;
    }
    return sum / total;
}

// In an image step of a camera that wants a depth texture: the distance to the solid surface at this point of the
// image, in world units along the camera's axis. Where there is none, it is the far distance.
float sceneDistance(vec2 uv)
{
    float stored = texture(mox_Depth, uv).r, near = mox_Range.x, far = mox_Range.y;
    return mox_Range.z > 0.0 ? mix(near, far, stored) : near * far / mix(far, near, stored);
}

// The same distance as the focus ring of a lens measures it: 0 at the camera, 0.5 at ten units, 1 at the horizon.
float sceneFarness(vec2 uv)
{
    float away = max(sceneDistance(uv), 0.0);
    return away / (away + 10.0);
}

#endif

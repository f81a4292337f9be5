#shader "Hidden/Lamp"
// One lamp's light, added to that of the others at a quarter of its strength. The target may be half the size.
#include "include/screen.glsl"
#include "include/light.glsl"
#include "include/shadow.glsl"

#ifdef FRAGMENT
uniform vec4 _LampPlace;        // position, inverse of the squared range
uniform vec3 _LampColor;
uniform vec4 _LampCone;

void main()
{
    ivec2 pixel = ivec2(UV * vec2(textureSize(_CameraDepth, 0)));
    float depth = texelFetch(_CameraDepth, pixel, 0).r;
    vec3 world = worldAt(UV, depth);
    vec3 toLamp = _LampPlace.xyz - world;
    float squared = dot(toLamp, toLamp);
    float away = sqrt(squared);
    toLamp /= away;

    vec4 surface = texelFetch(_CameraNormals, pixel, 0);
    vec3 normal = surface.xyz * 2.0 - 1.0;
    float falloff = saturate(1.0 - squared * _LampPlace.w);
    float light = diffuse(normal, toLamp) + surface.a * highlight(normal, toLamp, -_CameraToWorld[2].xyz);
    light *= falloff * falloff * smoothstep(0.0, 1.0, dot(toLamp, _LampCone.xyz) + _LampCone.w);
    light *= shadowAt(world, normal, toLamp, away, distanceOf(depth));
    result = vec4(_LampColor * light * 0.25, 0.0);
}
#endif

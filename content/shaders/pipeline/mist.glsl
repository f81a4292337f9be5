#shader "Hidden/Mist"
// A box of mist: how much of each pixel's ray runs through it before meeting a surface.
#include "include/screen.glsl"
#include "include/noise.glsl"

#ifdef FRAGMENT
#include "include/darkness.glsl"

uniform vec4 _BaseColor;
uniform vec4 _MistCenter;       // and density
uniform vec3 _MistExtents;
uniform vec2 _MistWind;

float densityAt(vec3 world, float scale)
{
    vec3 local = world - _MistCenter.xyz;
    vec2 toSides = _MistExtents.xz - abs(local.xz);
    float billow = noise((world.xz - _MistWind * _Time * scale) * scale + world.y * 0.5);
    return smoothstep(0.0, 1.2, min(toSides.x, toSides.y)) * saturate(0.6 - 0.5 * local.y / _MistExtents.y)
        * (0.25 + 1.5 * billow * billow);
}

void main()
{
    vec3 ray = worldAt(UV, FETCH(_CameraDepth).r) - CAMERA_POSITION;
    vec3 toLow = (_MistCenter.xyz - _MistExtents - CAMERA_POSITION) / ray;
    vec3 toHigh = (_MistCenter.xyz + _MistExtents - CAMERA_POSITION) / ray;
    vec3 entries = min(toLow, toHigh);
    vec3 exits = max(toLow, toHigh);
    float enter = max(max(entries.x, entries.y), max(entries.z, 0.0));
    float leave = max(enter, min(min(exits.x, exits.y), min(exits.z, 1.0)));
    float density = densityAt(CAMERA_POSITION + ray * mix(enter, leave, 0.35), 0.55)
        + densityAt(CAMERA_POSITION + ray * mix(enter, leave, 0.8), 1.3);
    float cover = 1.0 - exp2(-density * 1.5 * (leave - enter) * length(ray) * _MistCenter.w);
    result = vec4(mix(darkened(_BaseColor.rgb), _BaseColor.rgb, 0.2), 1.0) * cover * _BaseColor.a;
}
#endif

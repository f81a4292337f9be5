#shader "Hidden/Occlusion"
// Darkens corners, at half size. Pass 0 measures with a pattern that repeats every four pixels; pass 1 averages it.
// With BOUNCE, things further off also shade a place, and tint it with their own colour.
#include "include/screen.glsl"

#ifdef FRAGMENT
#if PASS == 0
const float Radius = 0.55;

float blocked(vec2 uv, vec3 world, vec3 normal, float radius)
{
    vec3 to = worldAt(uv, texture(_CameraDepth, uv).r) - world;
    float away = length(to) + 1e-4;
    return saturate(dot(to, normal) / away - 0.15) * saturate(2.0 - away / radius);
}

#ifdef BOUNCE
uniform sampler2D _Paint;
const float BounceRadius = 1.6;

// What is missing from the light that comes by way of this neighbour. One that glows takes nothing.
vec3 absorbed(vec2 uv, vec3 world, vec3 normal)
{
    vec4 paint = texture(_Paint, uv);
    return blocked(uv, world, normal, BounceRadius) * (1.0 - paint.rgb * paint.rgb) * saturate(1.0 - paint.a * 4.0);
}
#endif

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(_CameraDepth, pixel * 2, 0).r;
    vec3 normal = texelFetch(_CameraNormals, pixel * 2, 0).xyz * 2.0 - 1.0;
    vec3 world = worldAt(UV, depth);
    float turn = float((pixel.x & 3) * 4 + (pixel.y & 3)) / 16.0;
    vec2 a = vec2(cos(turn * 6.283), sin(turn * 6.283)) * (0.55 + 0.45 * fract(turn * 5.0));
    vec2 b = vec2(-a.y, a.x) * 0.45;
    vec2 reach = Radius / (distanceOf(depth) * _ViewRay.xy);
    float sum = blocked(UV + a * reach, world, normal, Radius) + blocked(UV - a * reach, world, normal, Radius)
        + blocked(UV + b * reach, world, normal, Radius) + blocked(UV - b * reach, world, normal, Radius);
    result = vec4(1.0 - min(sum * 0.4, 0.7));
#ifdef BOUNCE
    reach *= BounceRadius / Radius;
    vec3 lost = vec3(0.0);
    for (int i = 0; i < 8; i++)
    {
        a = vec2(-0.737 * a.x - 0.675 * a.y, 0.675 * a.x - 0.737 * a.y) * 0.87;
        lost += absorbed(UV + a * reach * 1.15, world, normal);
    }
    result.rgb *= 1.0 - min(lost * 0.4, 0.55);
#endif
}
#else
void main()
{
    vec2 at = UV + _TargetSize.zw * 0.5;
    vec2 a = _TargetSize.zw;
    vec2 b = vec2(a.x, -a.y);
    result = (texture(_MainTex, at + a) + texture(_MainTex, at - a) + texture(_MainTex, at + b)
        + texture(_MainTex, at - b)) * 0.25;
}
#endif
#endif

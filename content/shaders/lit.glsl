#shader "Lit"
#shader "PartialHider" PARTIAL_HIDER
// Every mesh. An opaque one leaves its colour and normal for the lighting pass; a transparent one lights itself.
#include "include/mesh.glsl"
#include "include/noise.glsl"
#include "include/light.glsl"

VARYING vec3 vNormal;
VARYING vec4 vColor;
VARYING vec3 vWorld;
VARYING vec2 vUv;
#ifdef RIPPLES
VARYING vec2 vSize;
#endif

#ifdef VERTEX
uniform vec4 _BaseColor;
uniform vec4 _BaseMap_ST;

void main()
{
    vec4 world = _ObjectToWorld * vec4(inPosition, 1.0);
    gl_Position = _WorldToClip * world;
    vWorld = world.xyz;
    vNormal = mat3(_ObjectToWorld) * inNormal;
    vColor = inColor * _BaseColor;
    vUv = inUv * _BaseMap_ST.xy + _BaseMap_ST.zw;
#ifdef RIPPLES
    vSize = vec2(length(_ObjectToWorld[0].xyz), length(_ObjectToWorld[2].xyz));
#endif
}
#else
uniform vec3 _EmissionColor;
uniform float _Gloss;
uniform float _DissolveAmount;
uniform sampler2D _BaseMap;
uniform sampler2D _RippleTexture;
uniform vec4 _Cutaway;          // the character's feet, half the opening's width
uniform vec2 _CutawayShape;     // its depth, how far it has opened
uniform float _OwnLight;

#ifdef TRANSPARENT
#include "include/darkness.glsl"
#else
layout(location = 1) out vec4 resultNormal;
#endif
#ifdef PARTIAL_HIDER
#include "dark/sight.glsl"
#endif

// Walls between the camera and the character sink to the height of a low one.
bool isCutAway()
{
    vec3 from = vWorld - _Cutaway.xyz;
    float open = (1.0 - smoothstep(_Cutaway.w * 0.55, _Cutaway.w, abs(from.x)))
        * (1.0 - smoothstep(_CutawayShape.x - 0.6, _CutawayShape.x, -from.z)) * smoothstep(0.15, 0.3, -from.z);
    return from.y > mix(2.8, 1.33, open * _CutawayShape.y) && open > 0.0;
}

vec3 rippled(vec3 normal)
{
    vec2 step = 1.0 / vec2(textureSize(_RippleTexture, 0));
    float here = texture(_RippleTexture, vUv).r;
    vec2 slope = here - vec2(texture(_RippleTexture, vUv + vec2(step.x, 0)).r, texture(_RippleTexture, vUv
        + vec2(0, step.y)).r);
    slope = slope * 5.0 + 0.12 * (vec2(noise(vWorld.xz * 2.5 + _Time * 0.5),
        noise(vWorld.zx * 2.5 - _Time * 0.4)) - 0.5);
    return normalize(normal + vec3(slope.x, 0.0, slope.y));
}

void main()
{
    vec4 paint = vColor;
    vec3 emission = _EmissionColor;
    vec3 normal = normalize(vNormal);
#ifdef TEXTURED
    vec4 texel = texture(_BaseMap, vUv);
    paint *= texel;
    emission *= texel.rgb;
#endif
#ifdef RIPPLES
    normal = rippled(normal);
    paint.rgb *= 1.0 + (normal.x - normal.z) * 0.9;
    // The sheet is a rectangle; its shore is rounded and wanders.
    vec2 corner = (abs(vUv - 0.5) - 0.5) * vSize + 0.7;
    float inland = 0.7 - length(max(corner, 0.0)) - 0.25 * noise(vWorld.xz * 1.7);
    paint.a *= smoothstep(0.0, 0.06, inland);
#endif
#ifdef DISSOLVE
    float left = noise(vWorld.xz * 9.0 + vWorld.y * vec2(7.0, 11.0)) * 0.98 + 0.01 - _DissolveAmount;
    if (left < 0.0)
        discard;
    emission += vec3(0.7, 0.45, 1.3) * step(left, 0.08 * saturate(_DissolveAmount * 10.0));
#endif
#ifdef CUTAWAY
    if (isCutAway())
        discard;
    if (!gl_FrontFacing)
    {
        paint.rgb = vec3(0.8, 0.72, 0.6);
        normal = vec3(0, 1, 0);
    }
#endif
#ifdef PARTIAL_HIDER
    paint.a *= sightAt(vWorld);
#ifndef TRANSPARENT
    if (paint.a < 0.5)
        discard;
#endif
#endif

    float glow = max(emission.r, max(emission.g, emission.b));
#ifdef TRANSPARENT
    vec3 light = ambientLight(normal) + _MainLightColor * diffuse(normal, _ToMainLight) + 0.25;
    float shine = _Gloss * highlight(normal, _ToMainLight, normalize(CAMERA_POSITION - vWorld));
    result = vec4(darkened(develop(paint.rgb * paint.rgb * light + shine * 0.3)) + emission, 1.0) * paint.a;
#else
    result = vec4(mix(paint.rgb, emission / max(glow, 1e-4), saturate(glow)), clamp(glow, _OwnLight,
        _Brightest) * 0.25);
    resultNormal = vec4(normal * 0.5 + 0.5, _Gloss);
#endif
}
#endif

// How much of a light gets to a place. The texel is 1 for the main light and the distance for a lamp.
#ifdef SHADOWS
uniform sampler2DShadow _ShadowMap;
uniform mat4 _WorldToShadow;
uniform vec4 _ShadowTile;       // corner, side, one texel
uniform vec4 _ShadowShape;      // depth bias, normal bias, strength, greatest distance from the camera
uniform float _ShadowBlur;      // how far from the place the reads lie, in texels

float shadowAt(vec3 world, vec3 normal, vec3 toLight, float texel, float fromCamera)
{
    vec4 clip = _WorldToShadow * vec4(world + (toLight * _ShadowShape.x + normal * _ShadowShape.y) * texel * 1.2, 1.0);
    vec3 at = clip.xyz / max(clip.w, 1e-4);
    float inside = saturate((0.98 - max(abs(at.x), abs(at.y))) * 25.0) * saturate(_ShadowShape.w - fromCamera);
    at = at * 0.5 + 0.5;
    at.xy = _ShadowTile.xy + at.xy * _ShadowTile.z;

    // Four filtered reads on a turned square smooth the steps between texels; soft shadows spread them wider.
    vec3 a = vec3(0.928, 0.371, 0.0) * (_ShadowTile.w * _ShadowBlur);
    vec3 b = vec3(-a.y, a.x, 0.0);
    float lit = (texture(_ShadowMap, at + a) + texture(_ShadowMap, at - a)
        + texture(_ShadowMap, at + b) + texture(_ShadowMap, at - b)) * 0.25;
    return 1.0 - (1.0 - lit) * inside * _ShadowShape.z;
}
#else
#define shadowAt(world, normal, toLight, texel, fromCamera) 1.0
#endif

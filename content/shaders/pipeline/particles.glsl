#shader "Hidden/Particles"
#include "include/mesh.glsl"

VARYING vec2 vUv;
flat VARYING vec4 vColor;
flat VARYING vec2 vManner;      // dot, star, streak or ring; whether it glows

#ifdef VERTEX
void main()
{
    gl_Position = _WorldToClip * vec4(inPosition, 1.0);
    vUv = inUv;
    vColor = inColor;
    vManner = inNormal.xy;
}
#else
#include "include/darkness.glsl"

void main()
{
    float away = length(vUv);
    float cover = vManner.x < 0.5 ? 1.0 - smoothstep(0.2, 1.0, away)
        : vManner.x < 1.5 ? saturate((1.0 - sqrt(abs(vUv.x)) - sqrt(abs(vUv.y))) * 4.0)
            + 0.3 * saturate(1.0 - away * 1.6)
        : vManner.x < 2.5 ? 1.0 - vUv.y * vUv.y
        : saturate(1.0 - abs(away - 0.8) * 5.0);

    // Even in the dark a little of the plain colour stays, or rain would vanish at night.
    vec3 color = mix(darkened(vColor.rgb), vColor.rgb, max(vManner.y, 0.35));
    result = vec4(color, 1.0 - vManner.y) * cover * vColor.a;
}
#endif

#shader "Hidden/Finish"
// From the picture to the window, with every post effect. Pass 1 is for a target of the picture's own size.
#include "include/screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _Blurred;
uniform sampler2D _DangerTexture;
uniform float _Bloom;
uniform vec2 _TiltShift;        // sharp band, strength
uniform vec2 _Focus;            // distance, focal length
uniform float _Vignette;
uniform vec4 _Overlay;
uniform vec4 _Danger;           // colour, size

vec3 endangered(vec3 color, vec2 fromCenter)
{
    // Noise stretched along the rays from the middle makes fingers; bending the rays makes them writhe.
    float away = length(fromCenter);
    vec2 direction = fromCenter / max(away, 1e-3);
    float bend = 0.07 * sin(away * 9.0 - _Time * 2.2 + direction.x * 4.0 + direction.y * 3.0);
    vec2 at = (direction + vec2(-direction.y, direction.x) * bend) * 0.5 + vec2(_Time * 0.012, _Time * -0.017);
    float fingers = texture(_DangerTexture, at).r;
    float inside = away + (fingers - 0.5) * 0.8 - mix(1.5, 0.4, _Danger.a);
    vec3 tendril = _Danger.rgb * (1.0 + 2.0 * saturate(1.0 - abs(inside) * 12.0));

    // Light shows through the fingers to the last, so that a child can see where to run.
    float cover = smoothstep(-0.12, 0.06, inside) * saturate(_Danger.a * 8.0) * (0.95 - 0.6 * smoothstep(0.3,
        0.6, color.r));
    return mix(color, tendril, cover);
}

void main()
{
#ifdef OVERLAY_CAMERA
    if (texture(_CameraDepth, UV).r == 1.0)
        discard;
#endif
#if PASS == 1
    vec3 color = FETCH(_MainTex).rgb;
#else
    vec3 color = texture(_MainTex, UV).rgb;
#endif
    vec2 fromCenter = (UV - _Viewport.xy) * 2.0 / _Viewport.zw;
#ifdef BLURRED
    vec4 blurred = texture(_Blurred, UV);
    float blur = smoothstep(_TiltShift.x, 1.1, abs(fromCenter.y)) * _TiltShift.y;
#ifdef FOCUS
    float away = distanceOf(texture(_CameraDepth, UV).r);
    blur = max(blur, saturate(abs(away - _Focus.x) / away * _Focus.y / 25.0 - 0.35));
#endif
    color = mix(color, blurred.rgb, blur);
    vec3 halo = blurred.rgb / max(max(blurred.r, max(blurred.g, blurred.b)), 0.05);
    color += mix(halo, vec3(1.0, 0.8, 0.5), 0.4) * blurred.a * _Bloom * (1.0 - color);
#endif
    color *= 1.0 - _Vignette * smoothstep(0.3, 2.0, dot(fromCenter, fromCenter));
#ifdef DANGER
    color = endangered(color, fromCenter);
#endif
    result = vec4(mix(color, _Overlay.rgb, _Overlay.a), 1.0);
}
#endif

#shader "Hidden/Blur"
// One small blurred copy of the picture serves bloom (from its alpha) and the lens effects (from its colour).
// Pass 0 shrinks; passes 1 and 2 blur across and up.
#include "include/screen.glsl"

#ifdef FRAGMENT
vec4 tap(vec2 offset)
{
    vec2 limit = _Viewport.zw * 0.5 - _TargetSize.zw * 0.5;
    vec4 color = texture(_MainTex, clamp(UV + offset * _TargetSize.zw, _Viewport.xy - limit, _Viewport.xy + limit));
#if PASS == 0
    color.a = saturate((color.a - 0.26) * 4.0);
#endif
    return color;
}

void main()
{
#if PASS == 0
    result = (tap(vec2(0.25)) + tap(vec2(-0.25)) + tap(vec2(0.25, -0.25)) + tap(vec2(-0.25, 0.25))) * 0.25;
#else
    // The glow spreads twice as far as the colour.
    vec2 step = (PASS == 1 ? vec2(1, 0) : vec2(0, 1)) * _TargetSize.y / 150.0;
    vec4 middle = tap(vec2(0));
    vec4 near = tap(step * 1.4) + tap(step * -1.4);
    vec4 far = tap(step * 3.3) + tap(step * -3.3);
    result = vec4(middle.rgb * 0.5 + near.rgb * 0.25, middle.a * 0.22 + near.a * 0.25 + far.a * 0.14);
#endif
}
#endif

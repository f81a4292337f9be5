#shader "Hidden/FullScreen/FOW/FOW_RT"
// The fog seen from above, in alpha. Pass 0 draws what the lights see; pass 1 lets the fog grow back.
#include "include/screen.glsl"

#ifdef FRAGMENT
#include "dark/sight.glsl"

uniform vec4 _unKnownColor;
uniform float _regrowSpeed;
uniform float _maxRegrowAmount;
uniform float _regrowSeconds;

void main()
{
#if PASS == 0
    float fog = 1.0 - sightAt(fromPlane(vec3((UV - 0.5) * _worldBounds.xz + _worldBounds.yw, 0.0)));
#ifdef USE_REGROW
    fog = min(fog, FETCH(_MainTex).a);
#endif
#else
    float fog = FETCH(_MainTex).a;
    fog = max(fog, min(fog + _regrowSpeed * _regrowSeconds, 1.0 - _maxRegrowAmount));
#endif
    result = vec4(_unKnownColor.rgb, fog);
}
#endif

// What is drawn after the dark takes the shade of whatever lies behind it.
#include "include/night.glsl"

uniform float FowEffectStrength;
uniform sampler2D _Sight;
uniform vec3 _DarkTint;

vec3 darkened(vec3 color)
{
    vec3 dark = nightVision(color, 0.3) * _DarkTint;
    return mix(color, dark, FowEffectStrength * (1.0 - texture(_Sight, UV).r));
}

// What is drawn after the dark takes the shade of whatever lies behind it.
uniform float FowEffectStrength;
uniform sampler2D _Sight;
uniform vec3 _DarkTint;

vec3 darkened(vec3 color)
{
    vec3 dark = mix(vec3(brightness(color)), color, 0.35) * _DarkTint;
    return mix(color, dark, FowEffectStrength * (1.0 - texture(_Sight, UV).r));
}

#shader "Hidden/Lighting"
// Lights the surfaces and puts the sky behind them. Pass 1 adds ambient occlusion.
#include "include/screen.glsl"
#include "include/noise.glsl"
#include "include/light.glsl"
#include "include/shadow.glsl"

#ifdef FRAGMENT
uniform sampler2D _Paint;
uniform sampler2D _Lamplight;
uniform sampler2D _Occlusion;
uniform vec3 _SkyTop;
uniform vec3 _SkyBottom;
uniform float _Stars;

vec3 sky()
{
    vec2 grid = (gl_FragCoord.xy * _TargetSize.w + CAMERA_POSITION.xz * 0.006) * 18.0;
    vec2 cell = floor(grid);
    float chance = hash(cell);
    vec2 fromStar = grid - cell - 0.15 - 0.7 * fract(chance * vec2(37.0, 91.0));
    float twinkle = abs(fract(_Time * 0.12 + chance * 13.0) - 0.5) * 1.4 + 0.3;
    float star = saturate(1.0 - dot(fromStar, fromStar) * 520.0) * saturate(chance * 3.0 - 2.0) * twinkle;
    return mix(_SkyBottom, _SkyTop, UV.y) + star * _Stars * vec3(0.9, 0.92, 1.0);
}

void main()
{
    float depth = FETCH(_CameraDepth).r;
    vec4 paint = FETCH(_Paint);
    vec4 surface = FETCH(_CameraNormals);
    vec3 normal = surface.xyz * 2.0 - 1.0;

    float direct = diffuse(normal, _ToMainLight) + surface.a * highlight(normal, _ToMainLight, -_CameraToWorld[2].xyz);
    direct *= shadowAt(worldAt(UV, depth), normal, _ToMainLight, 1.0, distanceOf(depth));
    vec3 light = ambientLight(normal) + _MainLightColor * direct + texture(_Lamplight, UV).rgb * 4.0;
#if PASS == 1
    light *= texture(_Occlusion, UV).rgb;
#endif
    float glow = paint.a * 4.0;
    light = min(light, _Brightest) * saturate(1.0 - glow) + glow;

    // The sky counts as glowing, so that the dark leaves it alone.
    result = depth < 1.0 ? vec4(develop(paint.rgb * paint.rgb * light), paint.a) : vec4(sky(), 0.25);
    result.rgb += (grain(gl_FragCoord.xy) - 0.5) / 255.0;
}
#endif

#shader "Hidden/FullScreen/FOW"
#shader "Hidden/FullScreen/FOW/SolidColor"
#shader "Hidden/FullScreen/FOW/GrayScale" GRAY_SCALE
#shader "Hidden/FullScreen/FOW/Blur" BLUR
#shader "Hidden/FullScreen/FOW/TextureSample" TEXTURE_SAMPLE
#shader "Hidden/FullScreen/FOW/Outline" OUTLINE
// The dark. Pass 1 draws each light into "_Sight", over only the pixels that it can reach; pass 2 adds what the
// fog texture remembers and what lies beyond the fog; pass 0 then shades the picture.
#include "include/view.glsl"
#include "include/night.glsl"
#include "dark/sight.glsl"

#if PASS == 1
flat VARYING vec4 vPlace;
flat VARYING vec4 vRadii;
flat VARYING vec4 vBand;
#endif

#ifdef VERTEX
#if PASS == 1
// The box round a light's polygon, from its origin: low corner, high corner. Walls make it far smaller than the radius.
vec4 extentOf(int slot, float radius)
{
    int first = circleInt(recordOf(slot) + 2);
    int end = first + circleInt(recordOf(slot) + 3);
    vec4 extent = vec4(0.0);
    for (int point = first; point < end; point++)
    {
        float angle = coneAngle(point);
        bool isFree = !coneHit(point) || BLEED != 0;
        vec2 at = vec2(cos(radians(angle)), sin(radians(angle))) * (isFree ? radius : min(coneLength(point), radius));
        extent = vec4(min(extent.xy, at), max(extent.zw, at));

        // An arc bulges as far as the radius along each axis that it crosses.
        float span = isFree && point + 1 < end ? coneAngle(point + 1) - angle : -1.0;
        vec4 crosses = step(mod(vec4(180, 270, 0, 90) - angle, 360.0), vec4(span));
        extent = mix(extent, vec4(-radius, -radius, radius, radius), crosses);
    }

    return extent;
}
#endif

void main()
{
    vec2 low = vec2(-1.0);
    vec2 high = vec2(1.0);
#if PASS == 1
    readLight(gl_InstanceID, vPlace, vRadii, vBand);
#ifndef IS_2D
    float margin = _extraRadius + _edgeSoftenDistance + 0.2;
    float unobscured = vRadii.z > 0.0 ? vRadii.z + _unboscuredFadeOutDistance : 0.0;
    vec4 extent = extentOf(gl_InstanceID, vRadii.x + vRadii.y);
    extent = vec4(min(extent.xy, -unobscured) - margin, max(extent.zw, unobscured) + margin);
    vec2 heights = vPlace.z + vec2(-1.0, 1.0) * (vBand.x + vBand.y);
    if (_fowPlane == 1)
        heights = vec2(max(heights.x, _StoreyHeights.x + 0.5), min(heights.y, _StoreyHeights.y - 0.5));

    low = vec2(1.0);
    high = vec2(-1.0);
    for (int corner = 0; corner < 8; corner++)
    {
        vec2 side = mix(extent.xy, extent.zw, vec2(corner & 1, (corner >> 1) & 1));
        vec4 clip = _WorldToClip * vec4(fromPlane(vec3(vPlace.xy + side, corner < 4 ? heights.x : heights.y)), 1.0);
        low = clip.w > 0.01 ? min(low, clip.xy / clip.w) : vec2(-1.0);
        high = clip.w > 0.01 ? max(high, clip.xy / clip.w) : vec2(1.0);
    }

    low = clamp(low, -1.0, 1.0);
    high = heights.x < heights.y ? clamp(high, low, vec2(1.0)) : low;
#endif
#endif
    gl_Position = vec4(mix(low, high, quadCorner()), 0.0, 1.0);
}
#else
uniform mat4 _camToWorldMatrix;
uniform float _cameraSize;
uniform vec2 _cameraPosition;
uniform float _cameraRotation;
uniform float _maxDistance;
uniform sampler2D _FowRT;
uniform int _Sample_Blur_Quality;
uniform float _Sample_Blur_Amount;
uniform sampler2D _MainTex;
uniform sampler2D _Sight;
uniform float FowEffectStrength;
uniform int _invertEffect;
uniform vec4 _unKnownColor;
uniform float _saturationStrength;
uniform float _blurStrength;
uniform float _blurPixelOffsetMin;
uniform float _blurPixelOffsetMax;
uniform int _blurSamples;
uniform float _samplePeriod;
uniform sampler2D _fowTexture;
uniform vec2 _fowTiling;
uniform float _fowScrollSpeed;
uniform float lineThickness;
out vec4 result;

const float StoreyHeight = 4.0;

// Where this pixel lies in the game's plane.
vec3 here()
{
#ifdef IS_2D
    vec2 ray = cameraRay(UV).xy;
    vec2 from = ray / (_ViewRay.y * _Viewport.w * 0.5) * _cameraSize;
    float turn = radians(_cameraRotation);
    return vec3(_cameraPosition + mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * from, 0.0);
#else
    return toPlane((_camToWorldMatrix * vec4(cameraRay(UV) * distanceOf(FETCH(_CameraDepth).r), 1.0)).xyz);
#endif
}

float remembered()
{
    vec2 uv = (here().xy - _worldBounds.yw) / _worldBounds.xz + 0.5;
    float fog = texture(_FowRT, uv).a;
#ifdef USE_TEXTURE_BLUR
    int taps = _Sample_Blur_Quality * 4;
    for (int i = 0; i < taps; i++)
    {
        float turn = float(i) * 6.2831853 / float(taps);
        fog += texture(_FowRT, uv + vec2(cos(turn), sin(turn)) * _Sample_Blur_Amount * 0.01).a;
    }

    fog /= float(taps + 1);
#endif
    return uv == clamp(uv, 0.0, 1.0) ? 1.0 - fog : 0.0;
}

vec3 inTheDark(vec3 color)
{
#if defined(GRAY_SCALE)
    // A pale sheen on whatever stands up lifts furniture off the floor, which itself never brightens.
    float standing = saturate((mod(here().z + 1.0, StoreyHeight) - 1.1) * 3.0);
    float facing = saturate(dot(FETCH(_CameraNormals).xyz * 2.0 - 1.0, vec3(-0.45, 0.8, -0.4)));
    color = nightVision(color, _saturationStrength) * 0.92 + standing * facing * facing * 0.26;
#elif defined(BLUR)
    vec3 sum = vec3(0.0);
    for (int i = 0; i < _blurSamples; i++)
    {
        float turn = float(i) * _samplePeriod;
        float pixels = mix(_blurPixelOffsetMin, _blurPixelOffsetMax, grain(gl_FragCoord.xy + float(i) * 5.0));
        sum += texture(_MainTex, UV + vec2(cos(turn), sin(turn)) * pixels * _TargetSize.zw).rgb;
    }

    color = mix(color, sum / float(max(_blurSamples, 1)), _blurStrength);
#elif defined(TEXTURE_SAMPLE)
    color *= texture(_fowTexture, here().xy * _fowTiling + _Time * _fowScrollSpeed).rgb;
#endif
    return color * _unKnownColor.rgb;
}

void main()
{
#if PASS == 1
    // Asked a little in front of the surface, since a door is thinner than what blocks the light for it.
    vec2 facing = toPlane(FETCH(_CameraNormals).xyz * 2.0 - 1.0).xy;
    result = vec4(lightAt(here() + vec3(facing * 0.14, 0.0), vPlace, vRadii, vBand));
#elif PASS == 2
    result = vec4(step(_maxDistance, distanceOf(FETCH(_CameraDepth).r)));
#ifdef SAMPLE_TEXTURE
    result = max(result, remembered());
#endif
#else
    vec4 picture = FETCH(_MainTex);
    float sight = FETCH(_Sight).r;
    sight = _invertEffect != 0 ? 1.0 - sight : sight;

    // What glows needs no light.
    float dark = (1.0 - max(sight, saturate(picture.a * 4.0))) * FowEffectStrength;
    result = vec4(mix(picture.rgb, inTheDark(picture.rgb), dark), picture.a);
#ifdef OUTLINE
    vec2 reach = lineThickness / (distanceOf(FETCH(_CameraDepth).r) * _ViewRay.xy);
    float around = max(
        max(texture(_Sight, UV + vec2(reach.x, 0)).r, texture(_Sight, UV - vec2(reach.x, 0)).r),
        max(texture(_Sight, UV + vec2(0, reach.y)).r, texture(_Sight, UV - vec2(0, reach.y)).r));
    result.rgb = mix(result.rgb, vec3(1.0), step(0.5, around) * step(sight, 0.5) * _unKnownColor.a);
#endif
#endif
}
#endif

// How much of a light arrives at a place: 1 in the light, 0 in the dark, a half where a child stops being safe.
// Without a GPU both ways of a branch are paid for, so keywords leave out what the usual settings do not need.
#include "dark/records.glsl"
#include "include/noise.glsl"

uniform sampler2D _Reach;
uniform int _fowPlane;
uniform int _fadeType;
uniform int BLEND_MAX;
uniform int BLEED;
uniform int _pixelateWS;
uniform float _fadePower;
uniform float _extraRadius;
uniform float _edgeSoftenDistance;
uniform float _unboscuredFadeOutDistance;
uniform float _fadeOutDegrees;
uniform float _pixelDensity;
uniform vec2 _pixelOffset;
uniform float _ditherSize;
uniform vec4 _worldBounds;      // size and centre on the first axis, then on the second
uniform float _worldBoundsSoftenDistance;
uniform float _worldBoundsInfluence;

// The two planar coordinates, then the height; and back.
#ifdef PLANE_XZ
vec3 toPlane(vec3 world) { return world.xzy; }
#else
vec3 toPlane(vec3 world) { return _fowPlane == 3 ? world.zyx : world; }
#endif
vec3 fromPlane(vec3 place) { return toPlane(place); }

// Place: origin, height, opacity. Radii: full, fade, unobscured, row. Band: height, its fade, cone middle, half cone.
void readLight(int slot, out vec4 place, out vec4 radii, out vec4 band)
{
    int record = recordOf(slot);
    float first = coneAngle(circleInt(record + 2));
    float last = coneAngle(circleInt(record + 2) + max(circleInt(record + 3) - 1, 0));
    place = vec4(circleFloat(record), circleFloat(record + 1), circleFloat(record + 4), circleFloat(record + 10));
    radii = vec4(circleFloat(record + 6), circleFloat(record + 7), circleFloat(record + 5), float(slot));
    band = vec4(circleFloat(record + 8), circleFloat(record + 9), (first + last) * 0.5,
        last - first > 359.9 ? 360.0 : (last - first) * 0.5);
}

// 1 up to the edge and 0 a width beyond it.
float within(float value, float edge, float width)
{
#ifdef SOFT
    return saturate(1.0 - (value - edge) / max(width, 1e-4));
#else
    return step(value, edge);
#endif
}

float eased(float t)
{
    float smoothed = t * t * (3.0 - 2.0 * t);
#ifdef SMOOTHSTEP
    return smoothed;
#else
    float smoother = t * t * t * (t * (t * 6.0 - 15.0) + 10.0);
    float power = exp2(log2(max(t, 1e-6)) * _fadePower);
    return _fadeType == 0 ? t : _fadeType == 1 ? t * (2.0 - t) : _fadeType == 2 ? smoother : power;
#endif
}

// The direction as a share of a full turn from the first axis, to within a thousandth of a degree.
float turnOf(vec2 direction)
{
    vec2 size = abs(direction);
    float slope = min(size.x, size.y) / max(max(size.x, size.y), 1e-9);
    float s = slope * slope;
    float turn = slope * (0.1591336 + s * (-0.0525688 + s * (0.0286703 + s * (-0.0135493 + s * 0.0033160))));
    turn = size.y > size.x ? 0.25 - turn : turn;
    turn = direction.x < 0.0 ? 0.5 - turn : turn;
    return direction.y < 0.0 ? 1.0 - turn : turn;
}

float lightAt(vec3 at, vec4 place, vec4 radii, vec4 band)
{
    vec2 planar = at.xy;
#ifdef PIXELATE
    vec2 grid = _pixelateWS != 0 ? _pixelOffset : place.xy * _pixelDensity;
    planar = (round(planar * _pixelDensity - grid) + grid) / _pixelDensity;
#endif
    vec2 from = planar - place.xy;
    float away = length(from);
    float turn = turnOf(from);

    // The cell of the table of reach by angle: the reach at both its ends, and the edge in or beside it (reach.glsl).
    int columns = textureSize(_Reach, 0).x;
    float column = turn * float(columns);
    float share = fract(column);
    vec4 cell = texelFetch(_Reach, ivec2(min(int(column), columns - 1), int(radii.w)), 0);
    float edge = cell.z;
    float shortReach = abs(cell.w);
    float shortSide = sign(cell.w);
    float pastEdge = (share - edge) * shortSide;

    // Along a wall the reach is blended. Across an edge in the cell each side keeps its own: the long side its end's,
    // the short side from the edge's reach to its end's.
    float towardEnd = saturate(shortSide > 0.0 ? (share - edge) / max(1.0 - edge, 1e-4) : share / max(edge, 1e-4));
    float onShortSide = shortSide > 0.0 ? mix(shortReach, cell.y, towardEnd) : mix(cell.x, shortReach, towardEnd);
    float onLongSide = shortSide > 0.0 ? cell.x : cell.y;
    float reach = edge == saturate(edge) ? (pastEdge > 0.0 ? onShortSide : onLongSide) : mix(cell.x, cell.y, share);

    // Bleeding light runs on past a wall as far as it does past its radius.
    float soften = BLEED != 0 ? max(radii.y, _edgeSoftenDistance) : _edgeSoftenDistance;
    float light = within(away, reach + _extraRadius, soften);

    // On the long side the light fades into the edge's dark, so that no ground past the edge looks lit: over a soft
    // edge's width, or a cell's where that is narrower. A hard edge stands where the soft one is half way.
    float cellWidth = radians(360.0 / float(columns));
    float across = away * sin(clamp(-pastEdge, 0.0, 2.0) * cellWidth) / max(min(soften, away * cellWidth), 1e-5);
#ifdef SOFT
    float fade = saturate(across);
#else
    float fade = step(0.5, across);
#endif
    fade = pastEdge > 0.0 ? 1.0 : fade;
    light = mix(min(light, within(away, shortReach + _extraRadius, soften)), light, fade);
    light = min(light, within(away, radii.x, radii.y));
#ifdef INNER_SOFTEN
    // Half way through its fade at the cone's side, where the safe ground ends.
    float offAxis = abs(mod(turn * 360.0 - band.z + 180.0, 360.0) - 180.0);
    light = min(light, within(offAxis, band.w - 0.5 * _fadeOutDegrees, _fadeOutDegrees));
#endif
    float unobscured = within(away, abs(radii.z), _unboscuredFadeOutDistance);
    light = radii.z > 0.0 ? max(light, unobscured) : radii.z < 0.0 ? min(light, 1.0 - unobscured) : light;
#ifndef IGNORE_HEIGHT
    light = min(light, within(abs(at.z - place.z), band.x, band.y));
#endif
#ifdef USE_WORLD_BOUNDS
    vec2 beyond = abs(at.xy - _worldBounds.yw) - _worldBounds.xz * 0.5;
    light *= mix(1.0, within(max(beyond.x, beyond.y), 0.0, _worldBoundsSoftenDistance), _worldBoundsInfluence);
#endif
    light = eased(light) * place.w;
#ifdef DITHER
    light = step(grain(floor(at.xy * _ditherSize)) + 1e-3, light);
#endif
    return light;
}

// All lights at once, for the few pixels that cannot wait for the camera's pass.
float sightAt(vec3 world)
{
    float sight = 0.0;
    for (int slot = 0; slot < _NumRevealers; slot++)
    {
        vec4 place, radii, band;
        readLight(slot, place, radii, band);
        float light = lightAt(toPlane(world), place, radii, band);
        sight = BLEND_MAX != 0 ? max(sight, light) : sight + light;
    }

    return saturate(sight);
}

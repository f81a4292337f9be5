#shader "Hidden/FullScreen/FOW/Reach"
// Turns each light's polygon into a row of how far it reaches at each angle, so that no pixel has to search it.
// A texel holds its own angle's reach and the next one's.
#include "include/view.glsl"
#include "dark/records.glsl"

flat VARYING ivec2 vPoints;     // first and last

#ifdef VERTEX
void main()
{
    vec2 corner = quadCorner();
    gl_Position = vec4(vec2(corner.x, (float(gl_InstanceID) + corner.y) * _TargetSize.w) * 2.0 - 1.0, 0.0, 1.0);
    int record = recordOf(gl_InstanceID);
    vPoints = circleInt(record + 2) + ivec2(0, circleInt(record + 3) - 1);
}
#else
out vec4 result;

float reachAt(float degrees)
{
    float first = coneAngle(vPoints.x);
    float angle = first + mod(degrees - first, 360.0);
    if (vPoints.y <= vPoints.x || angle > coneAngle(vPoints.y) + 0.01)
        return 0.0;

    int before = vPoints.x;
    int after = vPoints.y;
    while (after - before > 1)
    {
        int middle = (before + after) / 2;
        if (coneAngle(middle) <= angle)
            before = middle;
        else
            after = middle;
    }

    float from = radians(angle - coneAngle(before));
    float to = radians(coneAngle(after) - angle);
    float a = coneLength(before);
    float b = coneLength(after);
    if (!coneHit(before) && !coneHit(after))
        return Unblocked;

    // Where the ray meets the chord between the two points.
    float across = a * sin(from) + b * sin(to);
    return across > 1e-4 ? clamp(a * b * sin(from + to) / across, 0.0, max(a, b)) : max(a, b);
}

void main()
{
    float step = 360.0 * _TargetSize.z;
    float degrees = floor(gl_FragCoord.x) * step;
    result = vec4(reachAt(degrees), reachAt(degrees + step), 0.0, 0.0);
}
#endif

#shader "Hidden/FullScreen/FOW/Reach"
// Turns each light's polygon into a row of how far it reaches at each angle, so that no pixel has to search it.
// A texel is the cell between its own angle and the next one's. It holds the reach at both, then the edge in the cell
// or, failing that, the nearest beside it: where it lies, in cells from the cell's start, and the reach on its short
// side, negative when that side comes first. A cell with more edges than one holds its least reach at both ends.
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

// Two points closer than this share of a cell, whose reach differs by more than Step, lie either side of an edge:
// the sight resolves edges that finely, and leaves points so close together nowhere else.
const float Close = 0.1;
const float Step = 0.05;

// The most gaps between points that a cell and its neighbours are searched for edges.
const int Searched = 16;

const vec2 NoEdge = vec2(-8.0, Unblocked);

// How far a ray reaches past the point: a ray that hit nothing goes on.
float pointReach(int point) { return coneHit(point) ? coneLength(point) : Unblocked; }

bool isEdge(int before, int after, float cell)
{
    return coneAngle(after) - coneAngle(before) < Close * cell
        && abs(pointReach(after) - pointReach(before)) > Step;
}

bool isCircle() { return coneAngle(vPoints.y) - coneAngle(vPoints.x) > 359.9; }

// The first point of the gap that holds an angle of the polygon.
int gapAt(float angle)
{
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

    return before;
}

float reachAt(float degrees, float cell)
{
    float first = coneAngle(vPoints.x);
    float angle = first + mod(degrees - first, 360.0);
    if (vPoints.y <= vPoints.x || angle > coneAngle(vPoints.y) + 0.01)
        return 0.0;

    int before = gapAt(angle);
    int after = before + 1;
    float from = radians(angle - coneAngle(before));
    float to = radians(coneAngle(after) - angle);
    float a = coneLength(before);
    float b = coneLength(after);
    if (!coneHit(before) && !coneHit(after))
        return Unblocked;

    // Between the two sides of an edge the short side holds, so that the dark side is never drawn lit.
    if (isEdge(before, after, cell))
        return min(pointReach(before), pointReach(after));

    // Where the ray meets the chord between the two points.
    float across = a * sin(from) + b * sin(to);
    return across > 1e-4 ? clamp(a * b * sin(from + to) / across, 0.0, max(a, b)) : max(a, b);
}

// What a texel learns of the edges: how many lie in the cell, the one there, the nearest beside it, the least reach.
struct Edges
{
    int inCell;
    vec2 here;
    vec2 beside;
    float least;
};

// An edge at an angle, whose short side reaches that far and comes after it (1) or before it (-1).
void meet(inout Edges edges, float angle, float shortReach, float shortSide, float start, float cell)
{
    float at = (mod(angle - start + cell, 360.0) - cell) / cell;
    vec2 edge = vec2(at, shortSide * max(shortReach, 1e-3));
    float away = max(-at, at - 1.0);
    if (away <= 0.0)
    {
        edges.inCell++;
        edges.here = edge;
        edges.least = min(edges.least, shortReach);
    }
    else if (away < 1.0 && away < max(-edges.beside.x, edges.beside.x - 1.0))
    {
        edges.beside = edge;
    }
}

vec4 cellAt(float start, float cell)
{
    vec2 reach = vec2(reachAt(start, cell), reachAt(start + cell, cell));
    Edges edges = Edges(0, NoEdge, NoEdge, min(reach.x, reach.y));
    if (vPoints.y <= vPoints.x)
        return vec4(reach, NoEdge);

    // A cone ends at edges of its own, past which nothing is lit.
    bool isRound = isCircle();
    if (!isRound)
    {
        meet(edges, coneAngle(vPoints.x), 0.0, -1.0, start, cell);
        meet(edges, coneAngle(vPoints.y), 0.0, 1.0, start, cell);
    }

    // From the cell before this one to the one after it; a circle's last point is its first again.
    float first = coneAngle(vPoints.x);
    float from = first + mod(start - cell - first, 360.0);
    int gap = from > coneAngle(vPoints.y) ? vPoints.x : gapAt(from);
    for (int searched = 0; searched < Searched; searched++)
    {
        int next = gap + 1;
        if (isEdge(gap, next, cell))
        {
            bool isShortAfter = pointReach(next) < pointReach(gap);
            float shortReach = min(pointReach(gap), pointReach(next));
            meet(edges, coneAngle(isShortAfter ? gap : next), shortReach, isShortAfter ? 1.0 : -1.0, start, cell);
        }

        if (mod(coneAngle(next) - from, 360.0) >= 3.0 * cell || (next == vPoints.y && !isRound))
            break;

        gap = next == vPoints.y ? vPoints.x : next;
    }

    if (edges.inCell > 1)
        return vec4(vec2(edges.least), NoEdge);

    return vec4(reach, edges.inCell == 1 ? edges.here : edges.beside);
}

void main()
{
    float cell = 360.0 * _TargetSize.z;
    result = cellAt(floor(gl_FragCoord.x) * cell, cell);
}
#endif

// The lights' records and sight polygons, as the fog world writes them.
uniform isamplerBuffer _ActiveCircleIndices;
uniform isamplerBuffer _CircleBuffer;
uniform isamplerBuffer _ConeBuffer;
uniform int _NumRevealers;

// A ray that hit nothing reaches this far; the light's own radius ends it.
const float Unblocked = 1000.0;

int recordOf(int slot) { return texelFetch(_ActiveCircleIndices, slot).r * 11; }
int circleInt(int word) { return texelFetch(_CircleBuffer, word).r; }
float circleFloat(int word) { return intBitsToFloat(circleInt(word)); }
float coneAngle(int point) { return intBitsToFloat(texelFetch(_ConeBuffer, point * 3).r); }
float coneLength(int point) { return intBitsToFloat(texelFetch(_ConeBuffer, point * 3 + 1).r); }
bool coneHit(int point) { return texelFetch(_ConeBuffer, point * 3 + 2).r != 0; }

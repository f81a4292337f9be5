/*
 * Decides which hiders a light sees and answers queries about single points, measuring distance
 * and angle in the game plane and casting a physics ray against obstacles. BeginLooking refreshes
 * the eye, forward vector and near radius on which the tests rely, so CanSeeHider called alone
 * judges by their latest values. Each _RevealHiders pass tests a limited run of the world's hiders
 * and reports changes to them. WouldSee shares its sample point test, while _TestPoint has its
 * own, without a height limit.
 */
namespace Quenmark.Game;

/// <summary>A light whose rays are physics rays in the world's game plane.</summary>
public sealed partial class FogOfWarRevealer3D : FogOfWarRevealer
{
    private int _lastHiderIndex;
    /// <summary>
    /// Sample points nearer than this skip the height, angle and obstacle tests.
    /// </summary>
    private float unobscuredSightDist;
    private Vector3 ForwardVectorCached;

    // The ends of the latest ray toward a hider.
    private Vector3 revealerOrigin;
    private Vector3 hiderPosition;

    /// <summary>How far from the eye a hider still counts as lit: to where a soft light is half as bright.</summary>
    public float Reach => ViewRadius + ShareOfFade(SoftenDistance);

    public override Vector3 GetEyePosition()
    {
        var eye = Transform.Position + FogOfWarWorld.UpVector * EyeOffset;
        if (FogOfWarWorld.instance is not { PixelateFog: true, RoundRevealerPosition: true } world)
            return eye;

        var offset = world.PixelGridOffset.OnGround();
        // Rounding happens in grid units, so the eye moves in whole cells. With density 2 and
        // offset 0.5, a coordinate of 3.4 becomes 6.3, rounds to 6 and returns as 3.25.
        return (Vector3.Round(eye * world.PixelDensity - offset) + offset) / world.PixelDensity;
    }

    public Vector3 GetForward() => Plane == FogOfWarWorld.GamePlane.XZ ? Transform.Forward : Transform.Up;

    public override float GetEuler()
    {
        if (Plane == FogOfWarWorld.GamePlane.XZ)
            return Transform.EulerAngles.Y;

        // Outside XZ the light faces along its up vector, whose height part must go before the
        // angle is measured.
        var projected = Plane.Level(Transform.Up, Vector3.Zero).Normalized();
        return -Vectors.SignedAngle(projected, Vectors.Up, FogOfWarWorld.UpVector);
    }

    /// <summary>
    /// HeightOf picks the Euler angle about the height axis: in XZ, a light turned by 90 makes a
    /// local 30 into a global 120.
    /// </summary>
    public override Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal) =>
        Plane.Direction(angleIsGlobal ? angleInDegrees : angleInDegrees + Plane.HeightOf(Transform.EulerAngles));

    public override float AngleBetweenVector2(Vector3 from, Vector3 to) =>
        GamePlanes.SignedAngle(GetVector2D(from), GetVector2D(to));

    public static Vector2 GetVector2D(Vector3 vector) => Plane.Flatten(vector);

    public static float DistBetweenVectors(Vector3 a, Vector3 b) => GetVector2D(a - b).Length();

    /// <summary>Whether the hider, at the given least distance, is in sight as of the latest pass.</summary>
    public bool CanSeeHider(FogOfWarHider hiderInQuestion, float sightDist, float minDistToHider)
    {
        if (minDistToHider > sightDist)
            return false;

        foreach (var samplePoint in hiderInQuestion.SamplePoints)
        {
            if (CanSeeHiderSamplePoint(samplePoint.Position))
                return true;
        }

        return false;
    }

    /// <summary>Whether a hider standing at the point would be lit, by the very test that hiders get.</summary>
    public bool WouldSee(Vector3 point)
    {
        BeginLooking();
        float distance = DistBetweenVectors(point, EyePosition);
        // A negative UnobscuredRadius sets a minimum distance: -2 rejects points nearer than 2. A
        // positive one makes that clause true for any distance.
        return distance <= MathF.Max(Reach, UnobscuredRadius) && distance >= -UnobscuredRadius
            && CanSeeHiderSamplePoint(point);
    }

    protected override Vector3 _Get3Dfrom2D(Vector2 pos) => Plane.Lift(pos, Plane.HeightOf(Transform.Position));

    protected override void SetCenterAndHeight() =>
        (center, heightPos) = (GetVector2D(EyePosition), Plane.HeightOf(EyePosition));

    protected override void _RevealHiders()
    {
        BeginLooking();
        float cullRadius = MathF.Max(Reach, UnobscuredRadius);
        var hiders = FogOfWarWorld.HidersList;
        int budget = Math.Min(MaxHidersSampledPerFrame, hiders.Count);

        // A hider's listener may switch this light off, or the last hider.
        for (int i = 0; i < budget && hiders.Count > 0 && IsRegistered; i++)
        {
            // The index outlives the pass, so the next one resumes where this stopped. With 120
            // hiders and a budget of 50, passes from index 0 test 1 to 50, then 51 to 100, then
            // 101 to 119 and 0 to 30. The modulo also brings the index back into range after
            // hiders have left.
            _lastHiderIndex = (_lastHiderIndex + 1) % hiders.Count;
            var hider = hiders[_lastHiderIndex];
            float spread = hider.MaxDistBetweenSamplePoints;
            float nearest = DistBetweenVectors(hider.Transform.Position, EyePosition) - spread;
            // This adds up to the hider's distance plus half its spread. At distance 4 with spread
            // 2, nearest is 2 and the sum 5, so a radius of -6 hides it but -5 does not.
            bool isInBlindZone = UnobscuredRadius < 0 && nearest + 1.5f * spread < -UnobscuredRadius;
            if (!isInBlindZone && CanSeeHider(hider, cullRadius, nearest))
            {
                // The set changes first: if a listener switches this light off during AddObserver,
                // DeregisterRevealer must find the hider here to withdraw the observer.
                if (HidersSeen.Add(hider))
                    hider.AddObserver(this);
            }
            else if (HidersSeen.Remove(hider))
            {
                hider.RemoveObserver(this);
            }
        }
    }

    protected override bool _TestPoint(Vector3 point)
    {
        BeginLooking();
        float distance = DistBetweenVectors(point, EyePosition);
        bool isInRange = distance < UnobscuredRadius || (distance < Reach && AngleOffForward(point) < ViewAngle / 2);
        revealerOrigin = EyePosition;
        // Both ends lie at eye height, so the point's own height plays no part.
        SetHiderPosition(point, EyePosition);
        return isInRange && IsClear(distance);
    }

    private void BeginLooking()
    {
        EyePosition = GetEyePosition();
        ForwardVectorCached = GetForward();
        unobscuredSightDist = UnobscuredRadius + ShareOfFade(FogOfWarWorld.instance?.UnobscuredSoftenDistance ?? 0);
    }

    /// <summary>
    /// With softening on, a share of 0.5 and a fade of 3 add 1.5, so a ViewRadius of 15 reaches
    /// 16.5.
    /// </summary>
    private float ShareOfFade(float fade) =>
        FogOfWarWorld.instance is { UsingSoftening: true } ? RevealHiderInFadeOutZonePercentage * fade : 0;

    private bool CanSeeHiderSamplePoint(Vector3 point)
    {
        float distance = DistBetweenVectors(point, EyePosition);
        if (distance < unobscuredSightDist)
            return true;

        float heightDist = MathF.Abs(Plane.HeightOf(EyePosition - point));
        if (heightDist > VisionHeight)
            return false;

        if (ViewAngle < 360 && AngleOffForward(point) > ViewAngle / 2)
            return false;

        // The two flags set the heights of the ray's ends separately. With the defaults both ends
        // are at eye height; with both flags false the ray slopes from the eye to the point.
        SetRevealerOrigin(EyePosition, CalculateHidersAtHiderHeight ? point : EyePosition);
        SetHiderPosition(point, SampleHidersAtRevealerHeight ? EyePosition : point);
        return IsClear(distance);
    }

    private void SetRevealerOrigin(Vector3 point, Vector3 level) => revealerOrigin = Plane.Level(point, level);

    private void SetHiderPosition(Vector3 point, Vector3 level) => hiderPosition = Plane.Level(point, level);

    private float AngleOffForward(Vector3 point) =>
        MathF.Abs(AngleBetweenVector2(point - EyePosition, ForwardVectorCached));

    /// <summary>
    /// The length limit keeps obstacles beyond the target from blocking a level ray.
    /// </summary>
    private bool IsClear(float distance) =>
        !Physics.Raycast(revealerOrigin, hiderPosition - revealerOrigin, out _, distance, ObstacleMask);
}

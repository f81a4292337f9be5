namespace Quenmark.Game;

// The outline of what the light reaches. It is only drawn: what is lit is decided by the hider test's own rays.
public abstract partial class FogOfWarRevealer
{
    protected const int CommandsPerJob = 32;

    private const float ClosingTolerance = 0.05f;

    // The eye within the game plane, and its height.
    protected Vector2 center;
    protected float heightPos;

    private CalculateNextPoints? PointsJob;
    private ConditionCalculations? FirstIterationConditionsJob;
    private bool[] FirstIterationConditions = [];
    private SightSegment[] ViewPoints = [];
    private float[] Angles = [];
    private float[] Radii = [];
    private bool[] AreHits = [];
    private SightSettings? m_outlinedWith;
    private bool m_isSweeping;

    public int NumberOfPoints { get; private set; }

    /// <summary>The outline as last computed, in order of rising angle.</summary>
    public ReadOnlySpan<SightSegment> Outline => ViewPoints.AsSpan(0, NumberOfPoints);

    /// <summary>The light's record as last uploaded.</summary>
    public FogOfWarWorld.RevealerStruct CircleStruct { get; private set; }

    protected SightIteration FirstIteration { get; private set; } = new(0);

    protected float RayDistance { get; private set; }

    private bool CircleIsComplete => Maths.Approximately(ViewAngle, 360);

    private int FirstIterationStepCount => FirstIteration.Count;

    private float AngleStep => ViewAngle / (FirstIterationStepCount - 1);

    private SurfaceTest Surfaces => new(DoubleHitMaxAngleDelta, EdgeDstThreshold, AddCorners);

    public float GetRayDistance() => RayDistance;

    /// <summary>Starts the sweep on the workers, unless it could only come out as it did last time.</summary>
    public void LineOfSightPhase1()
    {
        LineOfSightPhase2();
        EdgeDstThreshold = MathF.Max(EdgeDstThreshold, 0.001f);
        EyePosition = GetEyePosition();
        SetCenterAndHeight();
        RayDistance = ViewRadius + (FogOfWarWorld.instance is { UsingSoftening: true } ? SoftenDistance : 0);
        var settings = CurrentSettings();
        if (!LookForObstacles() && settings == m_outlinedWith)
            return;

        m_outlinedWith = settings;
        float rays = MathF.Ceiling(ViewAngle * RaycastResolution);
        InitRevealer(float.IsFinite(rays) ? Math.Max(2, (int)rays) : 2);
        m_isSweeping = true;
        IterationOne((360 - GetEuler() + 90) % 360 - ViewAngle / 2, AngleStep);
        PointsJob!.AngleStep = AngleStep;
        FirstIterationConditionsJob!.Surfaces = Surfaces;
        FirstIterationConditionsJob.Schedule(FirstIterationStepCount, CommandsPerJob);
    }

    /// <summary>Waits for the sweep, refines it into an outline and uploads that.</summary>
    public void LineOfSightPhase2()
    {
        if (!m_isSweeping)
            return;

        m_isSweeping = false;
        FirstIterationConditionsJob!.Complete();
        NumberOfPoints = 0;
        var first = FirstIteration[0];
        AddViewPoint(first, 0);
        SortData(FirstIteration, AngleStep, level: 0);

        // Nothing in reach: a middle point keeps each arc of the outline within a half turn.
        if (NumberOfPoints == 1 && !first.Hit)
            AddViewPoint(new SightRay { Distance = first.Distance, Angle = first.Angle + ViewAngle / 2 }, 0);

        CloseOutline();
        if (ResolveEdge)
            FindEdges();

        ApplyData();
    }

    /// <summary>
    /// Takes note of the obstacles within <see cref="RayDistance"/> of the eye; true when they have changed.
    /// </summary>
    protected abstract bool LookForObstacles();

    protected abstract void SetCenterAndHeight();

    /// <summary>Makes the jobs that fill <see cref="FirstIteration"/>, and returns the last of them.</summary>
    protected abstract ParallelJob _InitRevealer(int StepCount);

    /// <summary>Forgets what the last sweep hit.</summary>
    protected abstract void CleanupRevealer();

    /// <summary>Aims those jobs for the coming sweep.</summary>
    protected abstract void IterationOne(float firstAngle, float angleStep);

    /// <summary>Casts one ray at the obstacles last noted. Safe on any thread.</summary>
    protected abstract SightRay RayCast(float angle);

    private void ResetOutline(int capacity)
    {
        if (ViewPoints.Length != capacity)
        {
            ViewPoints = new SightSegment[capacity];
            Angles = new float[capacity];
            Radii = new float[capacity];
            AreHits = new bool[capacity];
        }

        Cleanup();
        NumberOfPoints = 0;
    }

    // The buffers stay, because a flickering light comes back many times a second.
    private void Cleanup()
    {
        FirstIterationConditionsJob?.Complete();
        CleanupRevealer();
        m_isSweeping = false;
        m_outlinedWith = null;
    }

    private void InitRevealer(int StepCount)
    {
        if (FirstIterationStepCount != StepCount)
        {
            FirstIteration = new SightIteration(StepCount);
            PointsJob = new CalculateNextPoints(_InitRevealer(StepCount), FirstIteration);
            FirstIterationConditionsJob = new ConditionCalculations(PointsJob, FirstIteration);
            FirstIterationConditions = FirstIterationConditionsJob.IterateConditions;
        }

        if (SubIterations.Count > 0 && SubIterations[0].Count != IterationRayCount)
            SubIterations.Clear();
    }

    private void CloseOutline()
    {
        var first = FirstIteration[0];
        var last = FirstIteration[FirstIterationStepCount - 1];
        bool endsApart =
            (last.Hit || first.Hit) && Vector2.Distance(FirstIteration.NextPoints[^1], first.Point) > ClosingTolerance;
        if (!CircleIsComplete || endsApart)
            AddViewPoint(last, 0);

        if (CircleIsComplete)
            AddViewPoint(first with { Angle = first.Angle + 360 }, 0);
    }

    private void AddViewPoint(in SightRay ray, float edgeAngle)
    {
        if (NumberOfPoints < ViewPoints.Length)
            ViewPoints[NumberOfPoints++] = new SightSegment(ray, edgeAngle);
        else
            Log.Error("Sight Segment buffer is full! Increase Maximum Segments per Revealer on Fog Of War World!");
    }

    private void ApplyData()
    {
        for (int i = 0; i < NumberOfPoints; i++)
        {
            ref var point = ref ViewPoints[i];
            if (!point.DidHit)
                point = point with { Ray = point.Ray with { Distance = MathF.Min(point.Radius, ViewRadius) } };

            (Angles[i], Radii[i], AreHits[i]) = (point.Angle, point.Radius, point.DidHit);
        }

        CircleStruct = Describe() with { NumSegments = NumberOfPoints };
        FogOfWarWorld.instance?.UpdateRevealerData(FogOfWarID, CircleStruct, NumberOfPoints, Angles, Radii, AreHits);
    }

    private FogOfWarWorld.RevealerStruct Describe() => new()
    {
        CircleOrigin = center,
        CircleHeight = heightPos + ShaderEyeOffset,
        UnobscuredRadius = UnobscuredRadius,
        CircleRadius = ViewRadius,
        CircleFade = SoftenDistance,
        VisionHeight = VisionHeight,
        HeightFade = VisionHeightSoftenDistance,
        Opacity = Opacity,
    };

    private SightSettings CurrentSettings() => new(
        Describe(),
        Transform.Rotation,
        Surfaces,
        (ViewAngle, RayDistance, RaycastResolution),
        (NumExtraIterations, NumExtraRaysOnIteration),
        (ResolveEdge, MaxEdgeResolveIterations, MaxAcceptableEdgeAngleDifference));

    /// <summary>Everything besides the obstacles on which the outline and its record depend.</summary>
    private readonly record struct SightSettings(
        FogOfWarWorld.RevealerStruct Record,
        Quaternion Rotation,
        SurfaceTest Surfaces,
        (float Angle, float Distance, float Resolution) Sweep,
        (int Levels, int Rays) Refinement,
        (bool IsOn, int Rays, float Tolerance) EdgeSearch);
}

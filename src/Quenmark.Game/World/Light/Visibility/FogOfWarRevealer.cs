namespace Quenmark.Game;

/// <summary>A light, as far as safety goes: while enabled it observes the hiders that it reaches.</summary>
public abstract partial class FogOfWarRevealer : Component
{
    [Designer] public float ViewRadius = 15;
    [Designer] public float SoftenDistance = 3;
    [Designer] public float ViewAngle = 360;

    /// <summary>
    /// Within this distance everything is seen, through walls too. A negative value makes a blind zone.
    /// </summary>
    [Designer] public float UnobscuredRadius = 1;

    [Designer] public float Opacity = 1;
    [Designer] public bool AddCorners = true;
    [Designer] public float RevealHiderInFadeOutZonePercentage = 0.5f;
    [Designer] public float EyeOffset;
    [Designer] public float ShaderEyeOffset;
    [Designer] public float VisionHeight = 3;
    [Designer] public float VisionHeightSoftenDistance = 1.5f;
    [Designer] public bool SampleHidersAtRevealerHeight = true;
    [Designer] public bool CalculateHidersAtHiderHeight;
    [Designer] public LayerMask ObstacleMask;

    /// <summary>Sweep rays per degree.</summary>
    [Designer] public float RaycastResolution = 0.5f;

    [Designer] public bool ResolveEdge = true;
    [Designer] public int MaxEdgeResolveIterations = 10;
    [Designer] public int NumExtraIterations = 4;
    [Designer] public int NumExtraRaysOnIteration = 3;
    [Designer] public int MaxHidersSampledPerFrame = 50;
    [Designer] public float MaxAcceptableEdgeAngleDifference = 0.005f;

    /// <summary>The squared distance within which two points count as lying on the same surface.</summary>
    [Designer] public float EdgeDstThreshold = 0.1f;

    [Designer] public float DoubleHitMaxAngleDelta = 15;
    [Designer] public bool StartRevealerAsStatic;

    /// <summary>A static light keeps the outline it had when it was switched on, but still tests hiders.</summary>
    public bool StaticRevealer { get; private set; }

    /// <summary>The index of its record in the world's circle buffer.</summary>
    public int FogOfWarID { get; private set; }

    /// <summary>Its slot in the world's array of lights.</summary>
    public int IndexID { get; internal set; }

    public bool IsRegistered { get; private set; }

    public HashSet<FogOfWarHider> HidersSeen { get; } = [];

    /// <summary>Where the latest test looked from.</summary>
    protected Vector3 EyePosition { get; set; }

    protected static FogOfWarWorld.GamePlane Plane => FogOfWarWorld.instance?.gamePlane ?? FogOfWarWorld.GamePlane.XZ;

    public void RevealHiders() => _RevealHiders();

    public bool TestPoint(Vector3 point) => _TestPoint(point);

    public Vector3 Get3Dfrom2D(Vector2 twoD) => _Get3Dfrom2D(twoD);

    public void SetRevealerAsStatic(bool IsStatic)
    {
        if (IsRegistered && IsStatic != StaticRevealer)
            FogOfWarWorld.instance!.numDynamicRevealers += IsStatic ? -1 : 1;

        StaticRevealer = IsStatic;
    }

    public void RegisterRevealer()
    {
        SetRevealerAsStatic(StartRevealerAsStatic);
        if (FogOfWarWorld.instance is not { } world)
        {
            if (!FogOfWarWorld.RevealersToRegister.Contains(this))
                FogOfWarWorld.RevealersToRegister.Add(this);

            return;
        }

        if (IsRegistered)
        {
            Log.Info("Tried to double register revealer");
            return;
        }

        FogOfWarID = world.RegisterRevealer(this);
        if (FogOfWarID == FogOfWarWorld.NoId)
            return;

        IsRegistered = true;
        ResetOutline(world.MaxPossibleSegmentsPerRevealer);
        LineOfSightPhase1();
        LineOfSightPhase2();
    }

    public void DeregisterRevealer()
    {
        if (FogOfWarWorld.instance is not { } world)
        {
            FogOfWarWorld.RevealersToRegister.Remove(this);
            return;
        }

        if (!IsRegistered)
            return;

        // Out of the world first: a listener may well answer the dark by switching this light on again.
        IsRegistered = false;
        world.DeRegisterRevealer(this);
        foreach (var hider in HidersSeen)
            hider.RemoveObserver(this);

        HidersSeen.Clear();
    }

    public abstract Vector3 GetEyePosition();

    /// <summary>The heading in degrees, clockwise from the plane's second axis.</summary>
    public abstract float GetEuler();

    public abstract Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal);

    /// <summary>The signed angle between two world vectors as seen in the game plane.</summary>
    public abstract float AngleBetweenVector2(Vector3 from, Vector3 to);

    protected abstract void _RevealHiders();

    protected abstract bool _TestPoint(Vector3 point);

    protected abstract Vector3 _Get3Dfrom2D(Vector2 pos);

    protected override void OnEnable() => RegisterRevealer();

    protected override void OnDisable()
    {
        Cleanup();
        DeregisterRevealer();
    }
}

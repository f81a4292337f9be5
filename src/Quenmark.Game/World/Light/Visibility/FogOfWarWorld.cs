namespace Quenmark.Game;

/// <summary>Keeps the level's lights and the things they can light, and decides once a frame what is lit.</summary>
[ExecutionOrder(-100)]
public sealed partial class FogOfWarWorld : Component
{
    public enum FowUpdateMethod
    {
        Update,
        LateUpdate,
    }

    public enum RevealerUpdateMode
    {
        Every_Frame,
        N_Per_Frame,
        Controlled_ElseWhere,
    }

    /// <summary>The two world axes in which distances and angles are measured; the third is height.</summary>
    public enum GamePlane
    {
        XZ,
        XY,
        ZY,
    }

    /// <summary>The live world, if there is one.</summary>
    public static FogOfWarWorld? instance;

    public static Vector3 UpVector;

    public static readonly List<FogOfWarHider> HidersList = [];
    public static readonly List<PartialHider> PartialHiders = [];

    /// <summary>Lights that were enabled while no world was live.</summary>
    public static readonly List<FogOfWarRevealer> RevealersToRegister = [];

    [Designer] public FowUpdateMethod UpdateMethod = FowUpdateMethod.LateUpdate;
    [Designer] public RevealerUpdateMode revealerMode = RevealerUpdateMode.Every_Frame;
    [Designer] public int MaxNumRevealersPerFrame = 3;
    [Designer] public int MaxPossibleRevealers = 256;
    [Designer] public int MaxPossibleSegmentsPerRevealer = 128;
    [Designer] public bool is2D;
    [Designer] public GamePlane gamePlane = GamePlane.XZ;

    /// <summary>Whether lights fade out, so that a share of the fade counts as their reach.</summary>
    public bool UsingSoftening;

    public int maxCones;

    private int currentIndex;

    public static int NumHiders => HidersList.Count;

    /// <summary>Whether any light reaches the point.</summary>
    public static bool TestPointVisibility(Vector3 point)
    {
        for (int i = 0; instance is not null && i < instance._numRevealers; i++)
        {
            if (instance.Revealers[i].TestPoint(point))
                return true;
        }

        return false;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => Cleanup();

    protected override void OnDestroy() => Cleanup();

    protected override void Update()
    {
        if (UpdateMethod == FowUpdateMethod.Update)
            CalculateFOW();
    }

    protected override void LateUpdate()
    {
        if (UpdateMethod == FowUpdateMethod.LateUpdate)
            CalculateFOW();
    }

    [StaticReset]
    private static void ResetRegistries()
    {
        instance = null;
        UpVector = Vector3.Zero;
        HidersList.Clear();
        PartialHiders.Clear();
        RevealersToRegister.Clear();
    }

    private void Initialize()
    {
        if (instance is not null)
            return;

        Shaders.Globals.Set("FowEffectStrength", 1f);
        instance = this;
        maxCones = MaxPossibleRevealers * MaxPossibleSegmentsPerRevealer;
        Revealers = new FogOfWarRevealer[MaxPossibleRevealers];
        anglesArray = new ConeEdgeStruct[MaxPossibleSegmentsPerRevealer];
        DeregisteredIDs.Clear();
        CreateFogResources();

        foreach (var revealer in RevealersToRegister)
        {
            if (revealer.IsAlive())
                revealer.RegisterRevealer();
        }

        RevealersToRegister.Clear();
    }

    private void Cleanup()
    {
        if (instance != this)
            return;

        Shaders.Globals.Set("FowEffectStrength", 0f);
        while (_numRevealers > 0)
        {
            var revealer = Revealers[0];
            revealer.DeregisterRevealer();
            RevealersToRegister.Add(revealer);
        }

        ReleaseFogResources();
        instance = null;
    }

    private void CalculateFOW()
    {
        if (instance != this)
            return;

        if (revealerMode == RevealerUpdateMode.Every_Frame)
            ServeAll();
        else if (revealerMode == RevealerUpdateMode.N_Per_Frame)
            ServeNextFew();

        RefreshFogTexture();
    }

    // Every sweep is scheduled before any is awaited, so that they overlap on the workers. The count is read anew
    // at each step because a hider's listener may switch lights.
    private void ServeAll()
    {
        for (int i = 0; i < _numRevealers; i++)
            BeginServing(Revealers[i]);

        for (int i = 0; i < _numRevealers; i++)
            FinishServing(Revealers[i]);
    }

    private void ServeNextFew()
    {
        int cursor = currentIndex;
        for (int served = 0; served < Math.Min(MaxNumRevealersPerFrame, numDynamicRevealers);)
        {
            cursor = (cursor + 1) % _numRevealers;
            served += Revealers[cursor].StaticRevealer ? 0 : 1;
            BeginServing(Revealers[cursor]);
        }

        for (int served = 0; served < Math.Min(MaxNumRevealersPerFrame, numDynamicRevealers);)
        {
            currentIndex = (currentIndex + 1) % _numRevealers;
            served += Revealers[currentIndex].StaticRevealer ? 0 : 1;
            FinishServing(Revealers[currentIndex]);
        }
    }

    private static void BeginServing(FogOfWarRevealer revealer)
    {
        revealer.RevealHiders();
        if (revealer.IsRegistered && !revealer.StaticRevealer)
            revealer.LineOfSightPhase1();
    }

    private static void FinishServing(FogOfWarRevealer revealer)
    {
        if (!revealer.StaticRevealer)
            revealer.LineOfSightPhase2();
    }
}

namespace Quenmark.Game;

/// <summary>Something whose being lit or dark matters: it is lit while at least one light observes it.</summary>
public sealed class FogOfWarHider : Component
{
    /// <summary>The points that are tested for light; the hider's own position when there are none.</summary>
    [Designer] public Transform[] SamplePoints = [];

    /// <summary>Stays revealed for good once any light has seen it.</summary>
    [Designer] public bool PermanentlyReveal;

    public float MaxDistBetweenSamplePoints { get; private set; }

    /// <summary>Still 0 while the listeners hear of the first observer.</summary>
    public int NumObservers { get; private set; }

    /// <summary>The observing lights, in the order in which they began.</summary>
    public List<FogOfWarRevealer> Observers { get; } = [];

    /// <summary>Raised with true for the first observer and with false when the last one leaves.</summary>
    public Event<bool> OnActiveChanged { get; } = new();

    public void AddObserver(FogOfWarRevealer Observer)
    {
        if (PermanentlyReveal)
        {
            Enabled = false;
            return;
        }

        Observers.Add(Observer);
        if (NumObservers == 0)
            SetActive(true);

        NumObservers = Observers.Count;
    }

    public void RemoveObserver(FogOfWarRevealer Observer)
    {
        // A permanently revealed hider never recorded the light that saw it.
        if (!Observers.Remove(Observer))
            return;

        NumObservers = Observers.Count;
        if (NumObservers == 0)
            SetActive(false);
    }

    /// <summary>Tells the listeners, without touching the observers.</summary>
    public void SetActive(bool isActive) => OnActiveChanged.Raise(isActive);

    protected override void OnEnable()
    {
        CalculateSamplePointData();
        RegisterHider();
    }

    protected override void OnDisable()
    {
        SetActive(true);
        DeregisterHider();
    }

    private void CalculateSamplePointData()
    {
        if (SamplePoints.Length == 0)
            SamplePoints = [Transform];

        MaxDistBetweenSamplePoints =
            SamplePoints.Max(a => SamplePoints.Max(b => Vector3.Distance(a.Position, b.Position)));
    }

    private void RegisterHider()
    {
        if (FogOfWarWorld.HidersList.Contains(this))
            return;

        FogOfWarWorld.HidersList.Add(this);
        SetActive(false);
    }

    private void DeregisterHider()
    {
        FogOfWarWorld.HidersList.Remove(this);
        foreach (var observer in Observers)
            observer.HidersSeen.Remove(this);

        Observers.Clear();
        NumObservers = 0;
    }
}

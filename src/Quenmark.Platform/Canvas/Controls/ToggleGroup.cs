namespace Quenmark.Platform;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : Component
{
    /// <summary>In the order in which they were registered.</summary>
    protected List<Toggle> Toggles { get; } = [];

    public void Register(Toggle toggle)
    {
        if (!Toggles.Contains(toggle))
            Toggles.Add(toggle);
    }

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        for (var i = 0; i < Toggles.Count; i++)
        {
            if (Toggles[i] != chosen)
                Toggles[i].Set(false, notify);
        }
    }
}

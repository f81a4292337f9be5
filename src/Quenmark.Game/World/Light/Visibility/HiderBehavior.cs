namespace Quenmark.Game;

/// <summary>Reacts to the hider on the same object becoming lit or dark. It starts out dark.</summary>
public abstract class HiderBehavior : Component
{
    /// <summary>True when the last word from the hider was "lit".</summary>
    public bool IsEnabled { get; private set; }

    public void OnStatusChanged(bool isEnabled)
    {
        IsEnabled = isEnabled;
        if (isEnabled)
            OnReveal();
        else
            OnHide();
    }

    protected override void OnCreate()
    {
        OnHide();
        Entity.GetOrAdd<FogOfWarHider>().OnActiveChanged.Add(OnStatusChanged);
    }

    protected abstract void OnReveal();

    protected abstract void OnHide();

    /// <summary>Shows the old set, lets <paramref name="replace"/> swap it, and gives the new one the state.</summary>
    protected void ReplaceHidden(Action replace)
    {
        OnReveal();
        replace();
        if (Enabled)
            OnStatusChanged(IsEnabled);
    }

    protected static void SetAllActive(Entity[] objects, bool isActive)
    {
        foreach (var item in objects)
            item.SetActive(isActive);
    }
}

namespace Quenmark.Platform;

/// <summary>A button that shows its own page of rows and hides those of the tabs beside it.</summary>
public sealed class TabButton : Component
{
    [Designer] private Entity m_page = null!;
    [Designer] private Entity? m_activeLook;

    public Event<TabButton> Activated { get; } = new();

    public bool IsActive { get; private set; }

    public Button Button => Entity.GetOrAdd<Button>();

    /// <summary>The first control on the page that the keys can reach.</summary>
    public Entity? FirstOption =>
        m_page.GetAllInChildren<Selectable>().Find(control => control.Navigation != NavigationMode.None)?.Entity;

    public void Activate()
    {
        foreach (var tab in (Transform.Parent?.Entity ?? Entity).GetAllInChildren<TabButton>(includeInactive: true))
        {
            tab.IsActive = tab == this;
            tab.m_page.SetActive(tab.IsActive);
            tab.m_activeLook?.SetActive(tab.IsActive);
        }

        Activated.Raise(this);
    }

    protected override void OnCreate() => Button.Clicked.Add(Activate);
}

namespace Quenmark.Platform;

/// <summary>Keeps the label on its object showing a term in the current language.</summary>
public sealed class LocalizedLabel : Component, IContentChecked
{
    private LocalizationParameters? m_parameters;

    /// <summary>Setting none empties the label.</summary>
    [Designer(IsMain = true)]
    public string? Term
    {
        get;
        set
        {
            var isBlank = field is null && value is null;
            field = value;
            if (!isBlank && Entity is not null)
                Refresh();
        }
    }

    public Label Label => Entity.GetOrAdd<Label>();

    /// <summary>A mistake for the check; the game only warns and shows the key.</summary>
    void IContentChecked.Check(ContentNode node)
    {
        if (!string.IsNullOrEmpty(Term) && !Localization.Has(Term))
        {
            var problem = new ContentException(node.Source, $"there is no term \"{Term}\".") { IsMinor = true };
            ContentProblems.Report(problem);
        }
    }

    protected override void OnEnable()
    {
        m_parameters = Entity.GetInParent<LocalizationParameters>();
        m_parameters?.Changed.Add(Refresh);
        Localization.Changed.Add(Refresh);
        if (!string.IsNullOrEmpty(Term))
            Refresh();
    }

    protected override void OnDisable()
    {
        m_parameters?.Changed.Remove(Refresh);
        Localization.Changed.Remove(Refresh);
    }

    private void Refresh()
    {
        if (Get<Label>() is not { } label)
            return;

        var text = string.IsNullOrEmpty(Term) ? "" : Localization.Translate(Term);
        label.Text = Entity.GetInParent<LocalizationParameters>()?.Apply(text) ?? text;
    }
}

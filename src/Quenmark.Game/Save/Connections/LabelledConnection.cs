namespace Quenmark.Game;

/// <summary>An option that keeps its own index and labels, and has only to put a choice into effect.</summary>
public abstract class LabelledConnection(int initialIndex, params string[] labels) : OptionConnection
{
    protected List<string> m_labels = [.. labels];
    protected int m_currentIndex = initialIndex;

    public override int Get() => m_currentIndex;

    public override void Set(int value)
    {
        m_currentIndex = ClampToOptions(value);
        Apply(m_currentIndex);
        NotifyIfChanged(m_currentIndex);
    }

    public override List<string> GetOptionLabels() => m_labels;

    public override void SetOptionLabels(List<string>? labels) => m_labels = labels ?? m_labels;

    protected abstract void Apply(int index);
}

namespace Quenmark.Game;

/// <summary>An option that keeps its own index and labels, and has only to put a choice into effect.</summary>
public abstract class LabelledConnection(int initialIndex, params string[] labels) : OptionConnection
{
    protected List<string> m_labels = [.. labels];
    private int _currentIndex = initialIndex;

    public override int Get() => _currentIndex;

    public override void Set(int value)
    {
        _currentIndex = ClampToOptions(value);
        Apply(_currentIndex);
        NotifyIfChanged(_currentIndex);
    }

    public override List<string> GetOptionLabels() => m_labels;

    public override void SetOptionLabels(List<string>? labels) => m_labels = labels ?? m_labels;

    protected abstract void Apply(int index);
}

namespace Quenmark.Platform;

/// <summary>A row that steps through the options of a setting, going round at the ends.</summary>
public sealed class OptionRow : SettingRow<int>
{
    [Designer] private Stepper m_stepper = null!;
    [Designer] private LocalizedLabel m_value = null!;

    /// <summary>An option is shown as the term made of this and its label.</summary>
    [Designer] private string m_termPrefix = "";

    /// <summary>
    /// A label that the setting can come to show but that stepping passes over, such as a mixed preset.
    /// </summary>
    [Designer] private string? m_skip;

    private List<string> Labels => (Setting?.Connection as OptionConnection)?.GetOptionLabels() ?? [];

    protected override void OnCreate() => m_stepper.Stepped.Add(Step);

    protected override void Show(int value) =>
        m_value.Term = Labels.ElementAtOrDefault(value) is { } label ? m_termPrefix + label : null;

    private void Step(int direction)
    {
        var labels = Labels;
        if (Setting is null || labels.Count == 0)
            return;

        int Next(int index) => (index + direction + labels.Count) % labels.Count;
        var next = Next(Math.Max(0, Setting.Value));
        Change(labels[next] == m_skip ? Next(next) : next);
    }
}

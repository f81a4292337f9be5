namespace Quenmark.Platform;

/// <summary>A row that switches a setting on and off.</summary>
public sealed class ToggleRow : SettingRow<bool>
{
    [Designer] private Toggle m_toggle = null!;

    protected override void OnCreate() => m_toggle.Changed.Add(Change);

    protected override void Show(bool value) => m_toggle.Set(value, notify: false);
}

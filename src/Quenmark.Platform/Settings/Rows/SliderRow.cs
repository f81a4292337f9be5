namespace Quenmark.Platform;

/// <summary>A row that sets an amount, and shows it as a whole number.</summary>
public sealed class SliderRow : SettingRow<float>
{
    [Designer] private Slider m_slider = null!;
    [Designer] private Label? m_number;

    protected override void OnCreate() => m_slider.Changed.Add(Change);

    protected override void Show(float value)
    {
        m_slider.Set(value, notify: false);
        m_number?.Text = $"{MathF.Round(value)}";
    }
}

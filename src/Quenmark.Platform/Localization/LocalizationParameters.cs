namespace Quenmark.Platform;

/// <summary>Values for the <c>{NAME}</c> places in the localized labels on and below its object.</summary>
public sealed class LocalizationParameters : Component
{
    [Designer(IsMain = true)] private Dictionary<string, string> m_values = [];

    public Event Changed { get; } = new();

    public void Set(string name, string value)
    {
        if (m_values.GetValueOrDefault(name) == value)
            return;

        m_values[name] = value;
        Changed.Raise();
    }

    public string Apply(string text)
    {
        foreach ((string name, string value) in m_values)
            text = Localization.Fill(text, name, Localization.Has(value) ? Localization.Translate(value) : value);
        return text;
    }
}

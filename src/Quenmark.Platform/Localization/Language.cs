namespace Quenmark.Platform;

/// <summary>A language that texts are written in. Only an enabled one can be the current language.</summary>
public sealed class Language
{
    internal Language(string name, string code, int column, Language? fallback = null)
    {
        Name = name;
        Code = code;
        Column = column;
        Fallback = fallback;
    }

    public string Name { get; }

    /// <summary>A tag such as "zh-CN".</summary>
    public string Code { get; }

    public bool Enabled { get; set; } = true;

    /// <summary>Its place in a list of translations.</summary>
    internal int Column { get; }

    /// <summary>The language that stands in for it; without one, every text has to be written in it.</summary>
    internal Language? Fallback { get; }
}

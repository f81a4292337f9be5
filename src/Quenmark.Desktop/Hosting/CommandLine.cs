namespace Quenmark.Desktop;

/// <summary>Hands out the options of a command line one by one, and refuses whatever nobody asked for.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    private readonly List<string> m_left = [.. arguments];

    public bool Flag(string name) => m_left.Remove(name);

    public string? Value(string name)
    {
        int index = m_left.IndexOf(name);
        if (index < 0)
            return null;

        if (index + 1 == m_left.Count || m_left[index + 1] == "")
            throw new StartupException($"The option {name} needs a value.");

        string value = m_left[index + 1];
        m_left.RemoveRange(index, 2);
        return value;
    }

    public int Number(string name, int fallback) => Value(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, out int number) => number,
        var text => throw new StartupException($"The option {name} needs a whole number, not \"{text}\"."),
    };

    /// <summary>The next argument that is no option; ask for the options first.</summary>
    public string? Word()
    {
        if (m_left is not [var word, ..] || word.StartsWith('-'))
            return null;

        m_left.RemoveAt(0);
        return word;
    }

    public void RefuseRest(string usage)
    {
        if (m_left.Count > 0)
            throw new StartupException($"Unknown option \"{m_left[0]}\". {usage}");
    }
}

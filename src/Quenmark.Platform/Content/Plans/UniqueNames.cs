namespace Quenmark.Platform;

/// <summary>Names the objects of a house Lamp, Lamp2, Lamp3, keeping clear of the names that designers chose.</summary>
internal sealed class UniqueNames(IEnumerable<string> chosen)
{
    private readonly HashSet<string> m_chosen = [.. chosen];
    private readonly HashSet<string> m_given = [];

    public string Take(string wanted, bool isChosen)
    {
        string name = wanted;
        for (int number = 2; (m_chosen.Contains(name) && !(isChosen && name == wanted)) || !m_given.Add(name); number++)
            name = $"{wanted}{number}";

        return name;
    }
}

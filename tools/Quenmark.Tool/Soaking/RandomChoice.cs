namespace Quenmark.Tool;

/// <summary>Picks one of several things.</summary>
internal static class RandomChoice
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> things) => things[random.Next(things.Count)];
}

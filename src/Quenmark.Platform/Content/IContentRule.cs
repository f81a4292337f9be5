namespace Quenmark.Platform;

/// <summary>
/// A rule that spans files or objects. Every class that implements it takes part in the content check.
/// </summary>
public interface IContentRule
{
    /// <summary>Called once; report mistakes to <see cref="ContentProblems"/> or throw one.</summary>
    void CheckFiles() { }

    /// <summary>Called with each scene built but inactive: no hook has run.</summary>
    void CheckScene(string name, IReadOnlyList<Entity> roots) { }
}

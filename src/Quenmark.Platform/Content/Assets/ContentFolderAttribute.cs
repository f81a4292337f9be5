namespace Quenmark.Platform;

/// <summary>The folder in which assets of a class lie. Without it they lie in "data" and name their "type".</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}

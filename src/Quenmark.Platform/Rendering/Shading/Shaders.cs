namespace Quenmark.Platform;

/// <summary>The names of the shaders that the platform itself knows, and the values that all shaders share.</summary>
public static class Shaders
{
    public const string Lit = "Lit";
    public const string Outline = "Outline";
    public const string Copy = "Copy";
    public const string VertexColored = "VertexColored";

    public static PropertyBlock Globals => RenderWorld.Current.Globals;
}

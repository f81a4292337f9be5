namespace Quenmark.Platform;

/// <summary>Draws into render targets at once. A shader sees its pass as the macro PASS.</summary>
public interface IPainter
{
    void Clear(RenderTarget target, Color color);

    /// <summary>Covers the target with a pass of the material, which reads the source as "_MainTex".</summary>
    /// <remarks>Without a material it copies.</remarks>
    void Blit(Texture? source, RenderTarget target, Material? material = null, int pass = 0);

    /// <summary>Draws quads whose corners the shader works out from the instance and vertex numbers.</summary>
    void DrawQuads(RenderTarget target, Material material, int pass, int count, BlendMode blend);

    /// <summary>Draws triangles whose corners are given in the target's texture coordinates.</summary>
    void DrawTriangles(RenderTarget target, Material material, ReadOnlySpan<Vector2> corners, Color color);
}

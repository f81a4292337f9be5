namespace Quenmark.Game;

/// <summary>A surface that answers being stepped on.</summary>
public interface IFootstep
{
    void SetFootstepPosition(Vector2 textureCoordinate);
}

namespace Quenmark.Game;

/// <summary>Pairs a spot whose darkness is reported with the tentacle that lurks there.</summary>
public sealed class IlluminationTransformMapping(Transform? designTransform, Transform? artTransform)
{
    [Designer] public Transform? designTransform = designTransform;
    [Designer] public Transform? ArtTransform = artTransform;

    public IlluminationTransformMapping()
        : this(null, null)
    {
    }
}

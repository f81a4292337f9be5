namespace Quenmark.Platform;

/// <summary>Writes boxes for the expanders that add colliders.</summary>
internal static class BoxNodes
{
    public static ContentMap NewBox(this ContentNode node, Bounds box) =>
        node.NewMap(("center", node.NewVector(Tidy(box.Center))), ("size", node.NewVector(Tidy(box.Size))));

    /// <summary>Rounds to a tenth of a millimetre, so that no number is written with an exponent.</summary>
    public static Vector3 Tidy(Vector3 vector) => Vector3.Round(vector * 10000) / 10000;
}

/*
 * Resizes an Android screen by one factor for both sides, always measured from the size it had at
 * construction, so repeated choices don't compound.
 */
namespace Quenmark.Game;

/// <summary>A phone's screen resolution: each entry gives a size, which is fitted to the screen's own shape.</summary>
public sealed class ResolutionMobileConnection() : LabelledConnection(0)
{
    private readonly Vector2Int _nativeResolution = new(Screen.Width, Screen.Height);

    public List<Vector2Int> ResolutionList { get; set; } = [];

    public override List<string> GetOptionLabels()
    {
        // Skipping the labels already present adds only the missing ones, so repeated calls create
        // no duplicates.
        foreach (var size in ResolutionList.Skip(m_labels.Count))
            m_labels.Add(FormattableString.Invariant($"({size.X}, {size.Y})"));
        return m_labels;
    }

    internal static void ScaleScreen(Vector2Int size, float factor) =>
        Screen.Resize((int)MathF.Round(size.X * factor), (int)MathF.Round(size.Y * factor));

    protected override void Apply(int index)
    {
        if (index >= ResolutionList.Count || App.Platform != HostPlatform.Android)
            return;

        var (native, chosen) = (_nativeResolution, ResolutionList[index]);
        // The longer side sets the factor: a native 1080 x 2400 with (900, 1200) chosen gives 0.5,
        // hence 540 x 1200.
        ScaleScreen(native, native.X > native.Y ? (float)chosen.X / native.X : (float)chosen.Y / native.Y);
    }
}

namespace Quenmark.Platform;

/// <summary>A connection whose value is an index into a list of labels.</summary>
public abstract class OptionConnection : Connection<int>
{
    public abstract List<string> GetOptionLabels();

    public abstract void SetOptionLabels(List<string>? labels);

    /// <summary>For connections whose labels come from somewhere that can change.</summary>
    public virtual void RefreshOptionLabels()
    {
    }

    protected int ClampToOptions(int index) => Math.Clamp(index, 0, Math.Max(0, GetOptionLabels().Count - 1));
}

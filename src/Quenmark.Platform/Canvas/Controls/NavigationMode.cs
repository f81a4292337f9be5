namespace Quenmark.Platform;

/// <summary>How the selection reaches and leaves a control.</summary>
public enum NavigationMode
{
    /// <summary>To the named neighbour where there is one, else to the nearest control in that direction.</summary>
    Automatic,

    /// <summary>Only to the named neighbours.</summary>
    Explicit,

    /// <summary>Only pointers reach the control.</summary>
    None,
}

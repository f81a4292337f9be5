namespace Quenmark.Platform;

/// <summary>The places in a frame at which services work, in the order in which they come.</summary>
public enum FrameStage
{
    /// <summary>Device events become actions and their callbacks.</summary>
    Input,

    /// <summary>Pointer, navigation and submit events reach the interface.</summary>
    InterfaceInput,

    /// <summary>Once for each physics step, before the components' steps.</summary>
    BeforePhysicsStep,

    /// <summary>Once for each physics step, after the components' steps: trigger callbacks.</summary>
    AfterPhysicsStep,

    /// <summary>After the components' updates and the routines.</summary>
    Animation,

    /// <summary>After the components' late updates.</summary>
    Cameras,

    /// <summary>Everything has moved and the destroyed objects are gone: layout, sound, files.</summary>
    EndOfFrame,
}

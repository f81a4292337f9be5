namespace Quenmark.Platform;

/// <summary>Which of a component's trigger hooks is due.</summary>
internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}

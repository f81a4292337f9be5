namespace Quenmark.Game;

/// <summary>Five scratch texts in which a builder can keep notes on an object.</summary>
public sealed class UtilScreenDebugger : Component
{
    [Designer] public string debugger1 = "";
    [Designer] public string debugger2 = "";
    [Designer] public string debugger3 = "";
    [Designer] public string debugger4 = "";
    [Designer] public string debugger5 = "";
}

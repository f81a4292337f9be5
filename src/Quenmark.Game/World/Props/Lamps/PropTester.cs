namespace Quenmark.Game;

/// <summary>For trying a lamp out: shows a state on it when <see cref="Run"/> is set.</summary>
public sealed class PropTester : Component
{
    [Designer] public PropInteractiveLightHandler? lightHandler;
    [Designer] public IntProp.PropState state;
    [Designer] public bool Run;

    protected override void Update()
    {
        if (!Run)
            return;
        Run = false;
        lightHandler?.SetLightSystemState(state, false, 0f);
    }
}

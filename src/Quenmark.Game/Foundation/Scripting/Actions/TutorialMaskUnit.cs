namespace Quenmark.Game;

/// <summary>Base of the units that show a tutorial mask. Their flow goes on when its step is complete.</summary>
public abstract class TutorialMaskUnit : ScriptUnit
{
    private readonly ControlOutput m_out;
    private readonly ValueInput<string> m_textTerm;
    private readonly ValueInput<EnumTutorialMaskFunctionType> m_functionType;
    private readonly ValueInput<float> m_closeDelay;
    private bool m_isWaiting;

    protected TutorialMaskUnit()
    {
        AddControlInput("In", Enter);
        m_out = AddControlOutput("Out");
        m_textTerm = AddValueInput("Text Term", "");
        m_functionType = AddValueInput("Function Type", EnumTutorialMaskFunctionType.OnlyClick);
        m_closeDelay = AddValueInput("Close Delay", -1f);
    }

    /// <summary>What the mask points at; null, after saying why, when the unit's inputs make no sense.</summary>
    protected abstract (UINameEnum Panel, string? Node, Entity? WorldObject)? ReadTarget();

    private ControlOutput? Enter()
    {
        if (WorldModel.Existing?.GetTutorialManager() is not { } tutorials)
        {
            Log.Error($"{this} on {Graph.Name} needs a level with a TutorialManager.");
            return m_out;
        }

        if (ReadTarget() is not var (panel, node, worldObject))
            return m_out;

        m_isWaiting = true;
        tutorials.TriggerTutorialMask(
            m_textTerm.Value, panel, node, worldObject, m_functionType.Value, m_closeDelay.Value, OnMaskClosed);
        return null;
    }

    private void OnMaskClosed()
    {
        if (!m_isWaiting)
            return;

        m_isWaiting = false;
        RunFrom(m_out);
    }
}

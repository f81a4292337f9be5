/*
 * Reads its inputs when the flow arrives; without a target nothing happens, and without a value
 * the target is activated.
 */
namespace Quenmark.Platform;

/// <summary>Activates or deactivates an object.</summary>
internal sealed class SetActive : ActionUnit
{
    private readonly ValueInput<Entity?> m_target;
    private readonly ValueInput<bool> m_value;

    public SetActive()
    {
        m_target = AddValueInput<Entity?>("Target");
        m_value = AddValueInput("Value", true);
    }

    protected override void Act() => m_target.Value?.SetActive(m_value.Value);
}

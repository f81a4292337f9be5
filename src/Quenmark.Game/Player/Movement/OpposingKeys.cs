/*
 * Remembers which side of an axis was pressed last and uses it in place of the incoming value
 * while both sides are held, so Track has to run once per step before Resolve.
 */
namespace Quenmark.Game;

/// <summary>The keys of one axis. When both sides are held, the side pressed last wins.</summary>
internal sealed class OpposingKeys(
    string negativeKey, string negativeArrow, string positiveKey, string positiveArrow, float tieGoesTo)
{
    private float m_lastSide = -1;

    public void Track(Keyboard keyboard)
    {
        bool negative =
            keyboard[negativeKey].WasPressedSinceLastStep || keyboard[negativeArrow].WasPressedSinceLastStep;
        bool positive =
            keyboard[positiveKey].WasPressedSinceLastStep || keyboard[positiveArrow].WasPressedSinceLastStep;
        // Without a new press the remembered side stays; two presses in one step have no order, so
        // tieGoesTo decides.
        if (negative || positive)
            m_lastSide = negative && positive ? tieGoesTo : negative ? -1 : 1;
    }

    public float Resolve(Keyboard keyboard, float value)
    {
        bool negative = keyboard[negativeKey].IsPressed || keyboard[negativeArrow].IsPressed;
        bool positive = keyboard[positiveKey].IsPressed || keyboard[positiveArrow].IsPressed;
        return negative && positive ? m_lastSide : value;
    }
}

/*
 * Checks how FiniteStateMachine queues, refuses and carries out requests, using the game's input
 * phases as states and the play for its log.
 */
namespace Quenmark.Game.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly Play m_play = Play.Start("Empty");
    private readonly FiniteStateMachine<InputPhase> m_machine = new();

    /// <summary>
    /// The first value of the enum gets no state of its own.
    /// </summary>
    public StateMachineTests() => m_machine.ResetStates(Enum.GetValues<InputPhase>().Skip(1));

    public void Dispose() => m_play.Dispose();

    [Fact]
    public void RequestsRunInOrderAndThoseBehindARefusalWaitAFrame()
    {
        Request(InputPhase.CharacterMoving, InputPhase.Loading, InputPhase.PopUpUI, InputPhase.Dialogue);
        Assert.Equal(InputPhase.None, m_machine.GetCurrentStateEnum());

        // One update passes through CharacterMoving to Loading and stops at PopUpUI, which is
        // refused and dropped; Dialogue stays queued for the next.
        m_machine.Update();
        Assert.Equal(InputPhase.Loading, m_machine.GetCurrentStateEnum());
        Assert.Equal(1, m_play.Log.Count("From State [Loading] To State [PopUpUI] Is Not Exist."));

        m_machine.Update();
        Assert.Equal((InputPhase.Loading, InputPhase.Dialogue), (m_machine.LastState, m_machine.GetCurrentStateEnum()));
    }

    [Fact]
    public void TheCurrentStateCanOnlyBeRequestedBehindAnother()
    {
        m_machine.EnterState(InputPhase.CharacterMoving);

        Assert.False(m_machine.SetNextState(InputPhase.CharacterMoving));
        // Accepted this time, because Loading is queued ahead and the state will have been left by
        // then.
        Request(InputPhase.Loading, InputPhase.CharacterMoving);
    }

    [Fact]
    public void OneUnknownStateLeavesTheMachineWithNone()
    {
        // One bad name fails the whole list, so even Loading, set up by the constructor, is gone.
        Assert.False(m_machine.ResetStates(["Loading", "Sleepwalking"]));
        Assert.Null(m_machine.GetState(InputPhase.Loading));
    }

    private void Request(params InputPhase[] phases) =>
        Assert.All(phases, phase => Assert.True(m_machine.SetNextState(phase)));
}

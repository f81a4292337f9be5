namespace Quenmark.Game;

/// <summary>A card or mask is on screen: the dark waits for the controlled character until it is gone.</summary>
public sealed class TutorialPhaseState(InputPhase aEnum, string aStateName) : InputPhaseState(aEnum, aStateName)
{
    public override void Enter(FiniteStateMachine<InputPhase> aFsm)
    {
        base.Enter(aFsm);
        PauseDarkness(true);
    }

    public override void Exit(FiniteStateMachine<InputPhase> aFsm) => PauseDarkness(false);

    public override bool CheckExitCondition(InputPhase aNextState) =>
        WorldModel.Existing is not { IsPlayingTutorial: true };

    private static void PauseDarkness(bool isPause) =>
        WorldModel.ControlledCharacter?.PauseTimerOfSwallowingByDarkness(isPause);
}

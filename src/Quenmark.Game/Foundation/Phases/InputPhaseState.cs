namespace Quenmark.Game;

/// <summary>Base of the input phases: entering one makes its action map the live one.</summary>
public abstract class InputPhaseState(InputPhase aEnum, string aStateName) : FSMState<InputPhase>(aEnum, aStateName)
{
    public override void Enter(FiniteStateMachine<InputPhase> aFsm) => InputPhaseUtility.Apply(GetStateEnum());

    public override void Update(FiniteStateMachine<InputPhase> aFsm)
    {
        // Phases act only as they begin and end.
    }

    public override void Exit(FiniteStateMachine<InputPhase> aFsm)
    {
        // The next phase sets all three maps, so there is no map to turn off here.
    }

    public override bool CheckExitCondition(InputPhase aNextState) => true;
}

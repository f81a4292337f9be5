namespace Quenmark.Game;

/// <summary>A conversation runs: the dark waits for every character, and the mix makes room for the talk.</summary>
public sealed class DialoguePhaseState(InputPhase aEnum, string aStateName) : InputPhaseState(aEnum, aStateName)
{
    public override void Enter(FiniteStateMachine<InputPhase> aFsm)
    {
        base.Enter(aFsm);
        SetTalking(true);
    }

    public override void Exit(FiniteStateMachine<InputPhase> aFsm) => SetTalking(false);

    private static void SetTalking(bool isTalking)
    {
        if (WorldModel.Existing is not { } world)
            return;

        world.PauseAllCharactersTimersOfSwallowingByDarkness(isTalking);
        GameManager.Instance.GetConfigManager().GetAudioConfig()
            .SetAudioFocusState(isTalking ? AudioFocusState.Dialogue : AudioFocusState.Gameplay);
    }
}

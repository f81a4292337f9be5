namespace Quenmark.Game;

/// <summary>Ends a mask as soon as the player tries to walk.</summary>
public sealed class TutorialFunctionItemPlayerMove(Action? completeCallback)
    : TutorialFunctionItemBase(EnumTutorialMaskFunctionType.PlayerMove, completeCallback)
{
    private const float MoveThreshold = 0.1f;

    public override void OnUpdate()
    {
        if (WorldModel.ControlledInput is { } input && input.Tutorial.Move.ReadVector().Length() > MoveThreshold)
            OnComplete();
    }
}

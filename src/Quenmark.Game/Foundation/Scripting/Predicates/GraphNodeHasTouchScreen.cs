namespace Quenmark.Game;

/// <summary>Whether the touch screen is the device in use.</summary>
public sealed class GraphNodeHasTouchScreen : PredicateUnit
{
    protected override bool Evaluate() => GameManager.Instance.GetInputDeviceManager().IsUsingTouchScreen();
}

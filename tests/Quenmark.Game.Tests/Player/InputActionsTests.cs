/*
 * Checks the input action set against simulated devices: which actions a control presses, how a
 * callback receiver is called, and what a binding mask shuts out. Each test enables its own sets,
 * or one map of a set, and then works the controls through the running game. Recorder stands in
 * for a receiver and notes the name of each method called on it.
 */
using System.Reflection;

namespace Quenmark.Game.Tests;

public sealed class InputActionsTests : IDisposable
{
    private readonly Play m_play = Play.Start("LightStage");

    public void Dispose() => m_play.Dispose();

    [Theory]
    [InlineData("q", "Player/Upstairs Player/SwitchCharacter Tutorial/Upstairs Tutorial/SwitchCharacter "
        + "UI/PreviousChapter UI/SwitchCharacter")]
    [InlineData("leftArrow", "Tutorial/Move UI/Navigate UI/Left")]
    [InlineData("tab", "Player/ToggleCamera")]
    [InlineData("escape", "Player/Pause Tutorial/Pause UI/Cancel UI/Pause")]
    [InlineData("buttonSouth", "UI/Submit")]
    [InlineData("buttonWest", "Player/Interact Tutorial/Interact UI/Submit UI/DialogueContinue")]
    [InlineData("dpad/right", "Player/Tutorial UI/Navigate UI/Right")]
    public void AControlPerformsItsActionsInEveryEnabledInstance(string control, string expected)
    {
        // Two sets are enabled at once to show that one does not use up the press before the other
        // sees it.
        QuenmarkCharacterInputActions[] sets = [new(), new()];
        Array.ForEach(sets, set => set.Enable());
        m_play.Down(control);
        // The pressed actions are joined in the set's own order, so the expected text depends on
        // that order as well as on the bindings.
        Assert.All(sets, set => Assert.Equal(expected, string.Join(' ', set.Where(action => action.IsPressed))));
    }

    [Fact]
    public void AReceiverHearsEachActionThroughItsOwnMethodUntilReplaced()
    {
        using var set = new QuenmarkCharacterInputActions();
        IUIActions receiver = DispatchProxy.Create<IUIActions, Recorder>();
        set.UI.AddCallbacks(receiver);
        // Adding the same receiver again must change nothing. One press calls it three times, for
        // started, performed and canceled; a double registration would give six.
        set.UI.AddCallbacks(receiver);
        set.UI.Enable();
        m_play.Press("pageDown");
        set.UI.SetCallbacks(null);
        m_play.Press("pageDown");
        Assert.Equal(Enumerable.Repeat("OnNextChapter", 3), ((Recorder)receiver).Calls);
    }

    [Fact]
    public void AMaskLeavesOnlyItsOwnBindingsLive()
    {
        using var set = new QuenmarkCharacterInputActions { bindingMask = new InputBinding("", "Gamepad") };
        set.Enable();
        m_play.Down("f");
        m_play.Down("buttonNorth");
        Assert.Equal((false, true), (set.Player.Interact.IsPressed, set.Player.Tweak.IsPressed));
        // The mask stops the keyboard binding from acting but does not remove it, so it can still
        // be found. Tuple elements are evaluated from left to right, so the search has filled in
        // the action before it is read.
        Assert.Equal(
            (1, set.Player.Interact), (set.FindBinding(new InputBinding("<Keyboard>/f"), out var action), action));
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class Recorder : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add(targetMethod!.Name);
            return null;
        }
    }
}

namespace Quenmark.Platform;

/// <summary>The states of an animator by name; the first is where it rests when no condition holds.</summary>
[ContentFolder("animators")]
public sealed class AnimatorController : Asset, IContentChecked
{
    [Designer] internal Dictionary<string, AnimatorState> States { get; set; } = [];

    void IContentChecked.Check(ContentNode node)
    {
        foreach ((string name, AnimatorState state) in States)
        {
            foreach (string other
                in state.Next is null or AnimatorState.Back ? state.From : state.From.Append(state.Next))
            {
                if (!States.ContainsKey(other))
                    throw node.Error($"the state {name} names the state \"{other}\", which this animator lacks.");
            }
        }
    }
}

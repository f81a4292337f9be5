/*
 * Extension methods that pass one command down a list in index order. Showing a state goes through
 * the single-controller overload, which can also be called by itself.
 */
namespace Quenmark.Game;

/// <summary>Does one thing to every controller in a list of prop art, skipping those that are gone.</summary>
public static class PropArtLists
{
    public static void ShowState(
        this IReadOnlyList<PropInteractiveArtController>? controllers,
        IntProp.PropState state,
        bool isMuted,
        float turnOffTime = 0f)
    {
        // A null list gives a null count, the comparison is then false, and the loop does not run.
        for (int i = 0; i < controllers?.Count; i++)
            controllers[i].ShowState(state, isMuted, turnOffTime);
    }

    public static void ShowState(
        this PropInteractiveArtController? controller, IntProp.PropState state, bool isMuted, float turnOffTime = 0f)
    {
        if (!controller.IsAlive())
            return;

        // Store first: RunProp takes no state and dispatches whatever was stored last.
        controller.SetState(state, turnOffTime);
        controller.RunProp(isMuted);
    }

    public static void SetHighlight(this IReadOnlyList<PropInteractiveArtController>? controllers, bool isShown)
    {
        for (int i = 0; i < controllers?.Count; i++)
        {
            if (isShown)
                controllers[i].OrNull()?.ShowHighLight();
            else
                controllers[i].OrNull()?.HideHighLight();
        }
    }
}

namespace Quenmark.Game;

/// <summary>What the art of many props has in common.</summary>
public static class PropArt
{
    /// <summary>The animator integer that is 1 for on or open and 0 for off or shut.</summary>
    public const string StateParameter = "PropState";

    /// <summary>The animator trigger of a prop that was tried and did not give.</summary>
    public const string NoBudgeTrigger = "NoBudge";

    public static ArtConfig Config => GameManager.Instance.GetConfigManager().GetArtConfig();

    /// <summary>
    /// Waits on the clock that stands still in conversations and on stairs; outside a level, on game time.
    /// </summary>
    public static Wait PlayerSeconds(float seconds) =>
        WorldModel.ControlledCharacter is { } player
            ? Wait.For(player.WaitingForPlayerTime(seconds))
            : Wait.Seconds(seconds);

    /// <summary>Puts a material into the slots that hold an indicator's, unless the mesh has only one slot.</summary>
    public static void ShowIndicator(this MeshRenderer? renderer, Material? material)
    {
        if (renderer is not { MaterialCount: > 1 } || material == null)
            return;
        for (int slot = 0; slot < renderer.MaterialCount; slot++)
        {
            if (renderer.GetMaterial(slot).Name.StartsWith("M_Flicker", StringComparison.Ordinal))
                renderer.SetMaterial(slot, material);
        }
    }
}

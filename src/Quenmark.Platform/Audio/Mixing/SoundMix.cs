namespace Quenmark.Platform;

/// <summary>The game's mixing desk: how volume settings and states act on each bus.</summary>
public sealed class SoundMix : Asset
{
    internal const string DefaultPath = "SoundMix";

    [Designer] public Dictionary<SoundBus, SoundBusSettings> Buses { get; set; } = [];

    internal float LevelOf(SoundBus bus, SoundControls controls)
    {
        if (!Buses.TryGetValue(bus, out var settings))
            return 1f;

        var level = 1f;
        foreach (var volume in settings.Volumes)
        {
            // Squared, because the ear takes equal steps of a slider for equal ratios.
            var share = Maths.Clamp01((controls.GetParameter(volume, null) ?? 100f) / 100f);
            level *= share * share;
        }

        foreach (var ducking in settings.Ducking)
        {
            if (ducking.During is { } state && controls.GetState(state.Group) == state.Value)
                level *= ducking.Level;
        }

        return level;
    }
}

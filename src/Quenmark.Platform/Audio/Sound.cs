namespace Quenmark.Platform;

/// <summary>
/// Plays and steers sounds. An event, switch, state or parameter that a designer left unset is skipped.
/// </summary>
public static class Sound
{
    /// <summary>Raised for every posted event, with its source.</summary>
    public static Event<SoundEvent, Entity?> Posted => SoundEngine.Current.Posted;

    /// <summary>Posts an event on an object, or on none, and gives its playing id; 0 is none.</summary>
    public static uint Post(SoundEvent? sound, Entity? source = null) =>
        sound is null ? 0 : SoundEngine.Current.Post(sound, source);

    public static void Stop(uint playingId, float fadeSeconds = 0f) => SoundEngine.Current.Stop(playingId, fadeSeconds);

    public static void StopAll() => SoundEngine.Current.StopAll();

    public static bool IsPlaying(uint playingId) => SoundEngine.Current.TryGetPosition(playingId, out _);

    public static bool TryGetPosition(uint playingId, out int milliseconds) =>
        SoundEngine.Current.TryGetPosition(playingId, out milliseconds);

    public static void Seek(uint playingId, int milliseconds) => SoundEngine.Current.Seek(playingId, milliseconds);

    public static void SetSwitch(SoundSwitch? choice, Entity source)
    {
        if (choice is not null)
            SoundEngine.Current.Controls.SetSwitch(choice, source);
    }

    /// <summary>The value that a switch group was last set to on a source.</summary>
    public static string? GetSwitch(string group, Entity source) =>
        SoundEngine.Current.Controls.GetSwitch(group, source);

    public static void SetState(SoundState? state)
    {
        if (state is not null)
            SoundEngine.Current.SetState(state);
    }

    /// <summary>The value that a state group was last set to.</summary>
    public static string? GetState(string group) => SoundEngine.Current.Controls.GetState(group);

    /// <summary>Sets a parameter for one source, or globally for all that have no value of their own.</summary>
    public static void SetParameter(SoundParameter? parameter, float value, Entity? source = null)
    {
        if (parameter is not null)
            SoundEngine.Current.Controls.SetParameter(parameter, value, source);
    }

    /// <summary>The value that holds for a source, or globally; null when none was set.</summary>
    public static float? GetParameter(SoundParameter parameter, Entity? source = null) =>
        SoundEngine.Current.Controls.GetParameter(parameter, source);
}

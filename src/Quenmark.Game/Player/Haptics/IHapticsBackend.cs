namespace Quenmark.Game;

/// <summary>Something that can vibrate. Its failures never leave it.</summary>
public interface IHapticsBackend
{
    bool IsSupported { get; }

    bool TryPlay(HapticPulse pulse, float unscaledTime);

    void Tick(float unscaledTime);

    void Stop();
}

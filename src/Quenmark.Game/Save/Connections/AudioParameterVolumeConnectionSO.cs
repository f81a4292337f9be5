namespace Quenmark.Game;

/// <summary>Owns the connection of one volume.</summary>
public sealed class AudioParameterVolumeConnectionSO : ConnectionAsset
{
    [Designer] public SoundParameter? RTPC;

    protected override Connection Create() => new AudioParameterVolumeConnection(RTPC);
}

namespace Quenmark.Platform;

/// <summary>The connection for the soft shade in corners.</summary>
public sealed class AmbientOcclusionSwitch : ConnectionAsset
{
    protected override Connection Create() => new DisplaySwitch(
        () => PipelineSettings.Current.AmbientOcclusion, isOn => PipelineSettings.Current.AmbientOcclusion = isOn);
}

/*
 * Builds a GraphicsQualityConnection from the connections of the assigned assets, then has each
 * linked connection call MarkAsCustom when it changes. A missing asset leaves its link null, and
 * the preset skips that setting.
 */
namespace Quenmark.Game;

/// <summary>Makes the preset's connection and links it to the settings that it drives.</summary>
public sealed class GraphicsQualityConnectionSO : ConnectionAsset
{
    [Designer] public LightingQualityConnectionSO? LightingConnectionSO;
    [Designer] public ShadowQualityConnectionSO? ShadowConnectionSO;
    [Designer] public ConnectionAsset? AmbientOcclusionConnectionSO;
    [Designer] public ConnectionAsset? RenderScaleMobileConnectionSO;

    public GraphicsQualityConnection GetGraphicsQualityConnection() => (GraphicsQualityConnection)GetConnection();

    protected override Connection Create()
    {
        // The lighting and shadow casts throw if an asset yields another type, while the other two
        // links use "as" and become null instead.
        var preset = new GraphicsQualityConnection
        {
            LightingConnection = (LightingQualityConnection?)LightingConnectionSO?.GetConnection(),
            ShadowConnection = (ShadowQualityConnection?)ShadowConnectionSO?.GetConnection(),
            AOConnection = AmbientOcclusionConnectionSO?.GetConnection() as Connection<bool>,
            RenderScaleMobileConnection = RenderScaleMobileConnectionSO?.GetConnection() as RenderScaleMobileConnection,
        };
        // These handlers also run when the preset itself moves a setting; MarkAsCustom ignores
        // those calls through its own flag.
        preset.LightingConnection?.Changed.Add(_ => preset.MarkAsCustom());
        preset.ShadowConnection?.Changed.Add(_ => preset.MarkAsCustom());
        preset.AOConnection?.Changed.Add(_ => preset.MarkAsCustom());
        preset.RenderScaleMobileConnection?.Changed.Add(_ => preset.MarkAsCustom());
        return preset;
    }
}

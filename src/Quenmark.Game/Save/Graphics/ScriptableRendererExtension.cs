namespace Quenmark.Game;

/// <summary>Finds a pipeline's features by name.</summary>
public static class ScriptableRendererExtension
{
    private static readonly Dictionary<PipelineSettings, Dictionary<string, RenderFeature>> s_renderFeatures = [];

    /// <summary>A pipeline's features are listed once; of two with one name, the later is found.</summary>
    public static RenderFeature? GetRendererFeature(this PipelineSettings renderer, string name)
    {
        if (!s_renderFeatures.TryGetValue(renderer, out var features))
        {
            s_renderFeatures[renderer] = features = [];
            foreach (var feature in renderer.Features)
                features[feature.Name] = feature;
        }

        return features.GetValueOrDefault(name);
    }

    [StaticReset]
    private static void Forget() => s_renderFeatures.Clear();
}

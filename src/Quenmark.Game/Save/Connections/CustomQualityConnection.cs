namespace Quenmark.Game;

/// <summary>
/// Lists the pipelines that the content holds. The presets decide the picture, so a choice is only announced.
/// </summary>
public sealed class CustomQualityConnection : OptionConnection
{
    private List<string>? _labels;

    public override int Get() => 0;

    public override void Set(int value) => NotifyIfChanged(value);

    public override List<string> GetOptionLabels() =>
        _labels ??= Assets.LoadAll<PipelineSettings>().ConvertAll(pipeline => pipeline.Name);

    public override void SetOptionLabels(List<string>? labels)
    {
        if (labels is null)
            Log.Error("Invalid new labels for CustomQualityConnection.");
        else
            _labels = [.. labels];
    }

    public override void RefreshOptionLabels()
    {
        _labels = null;
        GetOptionLabels();
    }
}

namespace Quenmark.Game;

/// <summary>A component through which a character starts a scene performance.</summary>
public interface IScenePerformanceEntryPoint
{
    string Name { get; }

    bool Enabled { get; set; }

    ScenePerformanceController? Controller { get; }
}

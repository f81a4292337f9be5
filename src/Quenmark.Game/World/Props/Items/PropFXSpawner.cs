/*
 * Instantiates an effect template by name under a scene entity called FXRoot and destroys it on
 * request. Start finds or creates that root, so it has to run before SpawnFXUnderRoot for the
 * effect to get its parent. Hide acts on the effect last spawned.
 */
namespace Quenmark.Game;

/// <summary>Puts a sparkle over a prop and takes it away again.</summary>
public sealed class PropFXSpawner : Component
{
    private const string RootName = "FXRoot";

    private readonly Dictionary<FXSelector.FX, string> m_FXDictionary = new()
    {
        [FXSelector.FX.Diary] = "FX_DiaryBlinky",
        [FXSelector.FX.Broken] = "FX_DiaryBlinky",
    };

    [Designer] private FXSelector.FX m_fx;
    [Designer] private bool isSpawnOnStart;
    [Designer] private bool isSpawnAtCustomSpawnPoint;
    [Designer] private Transform? m_customSpawnPoint;

    private Transform? m_FXRoot;
    private Entity? m_goFX;

    public void SpawnFXUnderRoot(FXSelector.FX fx)
    {
        if (!m_FXDictionary.TryGetValue(fx, out string? path))
            return;

        m_goFX = Template.Instantiate(path, m_FXRoot);
        // The effect hangs under the root and not under the prop, so its place is set once here
        // and does not follow a prop that moves. A custom point that is no longer alive falls back
        // to the prop's own position.
        Transform point = isSpawnAtCustomSpawnPoint && m_customSpawnPoint.IsAlive() ? m_customSpawnPoint : Transform;
        m_goFX?.Transform.Position = point.Position;
    }

    /// <summary>Removes the effect, or keeps a spawner that has not started yet from making one.</summary>
    public void Hide()
    {
        if (m_goFX.IsAlive())
            m_goFX.Destroy();
        else
            isSpawnOnStart = false;
    }

    protected override void Start()
    {
        m_FXRoot = (Scenes.FindEntity(RootName) ?? new Entity(RootName)).Transform;
        if (isSpawnOnStart)
            SpawnFXUnderRoot(m_fx);
    }
}

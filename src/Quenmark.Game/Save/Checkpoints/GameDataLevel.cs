/*
 * Builds lookup tables from a light to the group that holds it, so that one light named in a
 * condition leads to the others. OnCreate hands the level to the save manager, and
 * GetOrAndLightsDic refills the caller's tables in place.
 */
namespace Quenmark.Game;

/// <summary>A level's light groups: in a condition, one light of a group stands for any of them, or for all.</summary>
public sealed class GameDataLevel : Component
{
    [Designer] private List<ReceiverCollection> m_orLights = [];
    [Designer] private List<ReceiverCollection> m_andLights = [];

    public void GetOrAndLightsDic(
        ref Dictionary<ReceiverLight, ReceiverCollection> dicOrLights,
        ref Dictionary<ReceiverLight, ReceiverCollection> dicAndLights)
    {
        Fill(dicOrLights, m_orLights);
        Fill(dicAndLights, m_andLights);
    }

    protected override void OnCreate() => GameManager.Instance.GetDataPersistenceManager().InitialzationLevelData(this);

    private static void Fill(Dictionary<ReceiverLight, ReceiverCollection> table, List<ReceiverCollection> groups)
    {
        table.Clear();
        foreach (var group in groups)
        {
            foreach (var light in group.Value)
            {
                // With groups {A, B} and {B, C}, B stays with the first. The two kinds have
                // separate tables, so a light may be in one group of each.
                if (light.IsAlive() && !table.TryAdd(light, group))
                    Log.Error($"GameDataLevel: {light.Entity.Name} is in two light groups of the same kind.");
            }
        }
    }
}

namespace Quenmark.Game;

/// <summary>An item that lets the character bear the dark for longer.</summary>
public sealed class ItemEffect : ItemBase
{
    private const string LongerInTheDark = "Item_Effect_Snow_White";

    /// <summary>The first is the seconds gained.</summary>
    [Designer] private List<float> m_params = [];

    private bool m_hasAddedEffect;

    public override void AddEffect() => GiveTo(WorldModel.ControlledCharacter);

    public override void LoadData(GameData data)
    {
        base.LoadData(data);

        // The save only says that the item was used; what it gave must be given again.
        if (m_hasAddedEffect || !data.InteractedItemIdList.Contains(m_itemId))
            return;

        PlayerModel? taker = Scenes.FindAll<PlayerModel>().Find(child => child.m_characterName == Items.EffectTaker);
        GiveTo(taker ?? WorldModel.ControlledCharacter);
    }

    protected override void Initialization() => m_itemType = ItemType.Effect;

    private void GiveTo(PlayerModel? character)
    {
        if (m_itemId != LongerInTheDark || character == null)
            return;

        if (m_params.Count == 0)
        {
            Log.Error($"[ItemEffect] {Name} needs a parameter: the seconds that it adds.");
            return;
        }

        m_hasAddedEffect = true;
        Items.EffectTaker = character.m_characterName;
        character.IncreaseBeingSwallowedByDarknessDuration(m_params[0]);
    }
}

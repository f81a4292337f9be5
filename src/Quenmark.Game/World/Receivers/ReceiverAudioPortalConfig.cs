namespace Quenmark.Game;

/// <summary>The openings through which sound passes while a door or window is open.</summary>
public sealed class ReceiverAudioPortalConfig : Component
{
    [Designer(IsMain = true)] private List<SoundPortal> m_roomPortals = [];

    public IReadOnlyList<SoundPortal> GetPortals() => m_roomPortals;

    public void OpenPortals() => m_roomPortals.ForEach(static portal => portal.OrNull()?.Open());

    public void ClosePortals() => m_roomPortals.ForEach(static portal => portal.OrNull()?.Close());

    protected override void OnCreate()
    {
        if (m_roomPortals.Count == 0)
            Log.Warning("[ReceiverAudioPortalConfig] Empty portal list on: " + Name);
    }
}

namespace Quenmark.Game;

/// <summary>Lets each light that reaches a relay trigger only one of its faces.</summary>
public sealed class LightSensitiveSwitchNegotiator : Component
{
    private readonly Dictionary<FogOfWarRevealer, List<SwitchCandidate>> m_dictionaryLightSensitiveCandidates = [];

    [Designer] private bool m_isUsingExclusiveList = true;
    [Designer] private FogOfWarRevealerCollection m_exclusivedLights = new();
    [Designer] private FogOfWarRevealerCollection m_inclusivedLights = new();

    /// <summary>Art that shows whether the relay receives any light.</summary>
    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];

    private bool m_isActived;
    private bool m_isActivedLastFrame;

    public bool IsLightExcluded(FogOfWarRevealer aLight) =>
        m_isUsingExclusiveList ? m_exclusivedLights.Value.Contains(aLight) : !m_inclusivedLights.Value.Contains(aLight);

    public void ReportCandidateDistance(FogOfWarRevealer light, SwitchCandidate candidate)
    {
        if (!m_dictionaryLightSensitiveCandidates.TryGetValue(light, out List<SwitchCandidate>? candidates))
            m_dictionaryLightSensitiveCandidates[light] = candidates = [];
        candidates.Add(candidate);
    }

    protected override void LateUpdate()
    {
        m_isActived = false;
        foreach (List<SwitchCandidate> candidates in m_dictionaryLightSensitiveCandidates.Values)
            m_isActived |= candidates.Count > 0;
        if (m_isActived != m_isActivedLastFrame)
            m_artControllerList.ShowState(m_isActived ? IntProp.PropState.On : IntProp.PropState.Off, isMuted: false);
        m_isActivedLastFrame = m_isActived;

        foreach (List<SwitchCandidate> candidates in m_dictionaryLightSensitiveCandidates.Values)
        {
            // The faces share one transform, so their distances never differ: the last to report wins.
            if (candidates.Count > 0)
                candidates[^1].m_lightSensitiveSwitch.SwitchInteractionApproved();
            candidates.Clear();
        }
    }

    /// <summary>A face that a light reached in this frame.</summary>
    public readonly record struct SwitchCandidate(float m_distance, LightSensitiveSwitch m_lightSensitiveSwitch);
}

/*
 * Keeps a volume that starts at 100 and is clamped before it is stored, sent to the mixer and
 * announced, so Set(130) gives 100 in all three places.
 */
namespace Quenmark.Game;

/// <summary>One of the mixer's volumes, from 0 to 100.</summary>
public sealed class AudioParameterVolumeConnection(SoundParameter? rtpc) : Connection<float>
{
    public const float RTPCMax = 100;

    private readonly SoundParameter? _rtpc = rtpc;
    private float m_currentValue = RTPCMax;

    public override float Get() => m_currentValue;

    public override float GetDefault() => RTPCMax;

    public override void Set(float value)
    {
        m_currentValue = Math.Clamp(value, 0, RTPCMax);
        Sound.SetParameter(_rtpc, m_currentValue);
        NotifyIfChanged(m_currentValue);
    }
}

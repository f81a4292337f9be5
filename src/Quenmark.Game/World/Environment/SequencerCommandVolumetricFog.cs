namespace Quenmark.Game;

/// <summary>
/// VolumetricFog(action, subject, duration): fades a fog from a conversation, holding the line meanwhile.
/// </summary>
public sealed class SequencerCommandVolumetricFog : SequencerCommand
{
    private double m_endTime;

    protected override void Start()
    {
        string action = GetText(0, "fadeOut").ToLowerInvariant();
        Transform? subject = GetSubject(1);
        float duration = GetNumber(2, -1f);
        Log.Info($"{Dialogue.LogPrefix}: Sequencer: VolumetricFog({action}, {subject?.Name ?? "null"}, {duration})");

        if (subject == null)
            Fail("Sequencer: VolumetricFog() - Subject not found.");
        else if (subject.Entity.Get<VolumetricFogModifier>() is not { } modifier)
            Fail($"Sequencer: VolumetricFog() - VolumetricFogModifier component not found on '{subject.Name}'.");
        else
            Perform(action, modifier, duration > 0f ? duration : modifier.GetFadeDuration());
    }

    protected override void Update()
    {
        if (Dialogue.Clock >= m_endTime)
            Stop();
    }

    private void Perform(string action, VolumetricFogModifier modifier, float duration)
    {
        m_endTime = Dialogue.Clock + duration;
        switch (action)
        {
            case "fadein":
                modifier.TriggerFadeIn(duration);
                break;
            case "fadeout":
                modifier.TriggerFadeOut(duration);
                break;
            case "stop":
                modifier.StopFade();
                Stop();
                break;
            default:
                Fail($"Sequencer: VolumetricFog() - Unknown action '{action}'. Use 'fadeIn', 'fadeOut', or 'stop'.");
                break;
        }
    }

    private void Fail(string warning)
    {
        Log.Warning($"{Dialogue.LogPrefix}: {warning}");
        Stop();
    }
}

/*
 * Reads a fog action from a conversation line and passes it to the modifier on the subject. Start
 * does the work at once; only a fade keeps the command alive, and Update ends it when its time is
 * up. A missing subject, a missing modifier or an unknown action gives a warning and lets the
 * conversation go on.
 */
namespace Quenmark.Game;

/// <summary>
/// VolumetricFog(action, subject, duration): fades a fog from a conversation, holding the line meanwhile.
/// </summary>
public sealed class SequencerCommandVolumetricFog : SequencerCommand
{
    private string m_action = "";
    private Transform? m_subject;
    private float m_duration;
    private VolumetricFogModifier? m_fogModifier;
    private bool m_waitForCompletion;
    private double m_startTime;
    private double m_endTime;

    protected override void Start()
    {
        // Lower case makes the action match however it is written: the default \"fadeOut\" becomes
        // \"fadeout\", the spelling the cases below use.
        m_action = GetText(0, "fadeOut").ToLowerInvariant();
        m_subject = GetSubject(1);
        m_duration = GetNumber(2, -1f);
        m_fogModifier = m_subject?.Entity.Get<VolumetricFogModifier>();
        string subject = m_subject?.Name ?? "null";
        Log.Info($"{Dialogue.LogPrefix}: Sequencer: VolumetricFog({m_action}, {subject}, {m_duration})");

        if (m_subject == null)
            Warn("Sequencer: VolumetricFog() - Subject not found.");
        else if (m_fogModifier == null)
            Warn($"Sequencer: VolumetricFog() - VolumetricFogModifier component not found on '{subject}'.");
        else
            Perform(m_fogModifier);

        // Read after Perform, which sets it for fades alone. A stop or a failed command ends here,
        // in the same call.
        if (!m_waitForCompletion)
            Stop();
    }

    protected override void Update()
    {
        if (m_waitForCompletion && Dialogue.Clock >= m_endTime)
            Stop();
    }

    private static void Warn(string warning) => Log.Warning($"{Dialogue.LogPrefix}: {warning}");

    private void Perform(VolumetricFogModifier fog)
    {
        // A duration left out arrives as -1, and like 0 it means the fog's own fade time.
        float duration = m_duration > 0f ? m_duration : fog.GetFadeDuration();
        m_startTime = Dialogue.Clock;
        // Timed by the dialogue's clock, apart from the fog's own routine: a fade of 2 begun at 10
        // releases the line at the first Update at or after 12.
        m_endTime = m_startTime + duration;
        m_waitForCompletion = m_action is "fadein" or "fadeout";
        switch (m_action)
        {
            case "fadein":
                fog.TriggerFadeIn(duration);
                break;
            case "fadeout":
                fog.TriggerFadeOut(duration);
                break;
            case "stop":
                fog.StopFade();
                break;
            default:
                Warn($"Sequencer: VolumetricFog() - Unknown action '{m_action}'. Use 'fadeIn', 'fadeOut', or 'stop'.");
                break;
        }
    }
}

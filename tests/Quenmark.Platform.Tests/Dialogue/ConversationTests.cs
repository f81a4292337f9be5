/*
 * Plays two short conversations and checks when they start, wait, end and give way to one another.
 * Use fires a named trigger on behalf of Child, the run is then advanced by frames or seconds, and
 * the constructor's two listeners write starts and ends into m_heard in the order they happen. The
 * talk conversation has two lines and a timed command, while silent has no lines and only sets a
 * variable. The run is created by a field initializer, so it exists before the constructor
 * subscribes to Dialogue.
 */
namespace Quenmark.Platform.Tests;

public sealed class ConversationTests : IDisposable
{
    private readonly TestRun m_run = TestRun.WithScene(
        """
        Manager: { DialogueManager: }
        Child: { DialogueActor: Ann }
        Lamp: {}
        Talk: { DialogueTrigger: t/talk }
        Silent: { DialogueTrigger: t/silent }
        Filmed: { DialogueTrigger: t/silent, DialogueCameraPriority: ., VirtualCamera: { priority: 3 } }
        Queued: { DialogueTrigger: { conversation: t/silent, queue: true } }
        Replacing: { DialogueTrigger: { conversation: t/silent, replace: true } }
        """,
        ("terms/actors.yaml", "Actor/Bo: { all: Bo }"),
        ("conversations/t.yaml", """
            library:
              talk:
                - Self: [One, 一, いち]
                - Bo: [Two, 二, に]
                  sequence: HideAfter(Lamp, 1)
              silent:
                - set: { Card: dark }
            """));

    private readonly List<string> m_heard = [];

    public ConversationTests()
    {
        Dialogue.ConversationStarted.Add(_ => m_heard.Add($"start {Dialogue.LastStarted}"));
        // The last part records whether a conversation still counts as active while the end is
        // being announced. The tests expect False.
        Dialogue.ConversationEnded.Add(
            actor => m_heard.Add($"end {Dialogue.LastEnded} {actor} {Dialogue.IsConversationActive}"));
    }

    private static DialogueManager Manager => Dialogue.Manager!;

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void LinesWaitForThePlayerAndForTheirCommandsAndOutliveTheTrigger()
    {
        Use("Talk");
        m_run["Talk"].Destroy();
        m_run.Seconds(2);
        Assert.Equal(("Ann", "One"), (Manager.Speaker, Manager.Line?.Text));

        Manager.Continue();
        m_run.Frames();
        // This asks to leave Bo's line, but HideAfter still has most of its second to go. At 0.9
        // seconds the line is therefore still up, and only the next 0.2 hide the lamp and end the
        // talk.
        Manager.Continue();
        m_run.Seconds(0.9);
        Assert.Equal(("Bo", true), (Manager.Speaker, m_run["Lamp"].ActiveSelf));

        m_run.Seconds(0.2);
        Assert.False(m_run["Lamp"].ActiveSelf);
        Assert.Equal(["start t/talk", "end t/talk Child False"], m_heard);
    }

    [Fact]
    public void EvenAConversationWithoutLinesEndsOnlyAfterTheCall()
    {
        Assert.Equal("", Dialogue.GetVariable("Card"));
        Use("Silent");
        // The call has returned and only the start was heard. The end follows in the next frame,
        // so a caller can finish its own work first.
        Assert.Equal(["start t/silent"], m_heard);

        m_run.Frames();
        Assert.Equal(("dark", 2), (Dialogue.GetVariable("Card"), m_heard.Count));
    }

    [Fact]
    public void ATriggersCameraLeadsOnlyWhileItsConversationRuns()
    {
        VirtualCamera camera = m_run["Filmed"].Get<VirtualCamera>()!;
        Use("Filmed");
        Assert.Equal(100, camera.Priority);

        m_run.Frames();
        Assert.Equal(3, camera.Priority);
    }

    [Theory]
    [InlineData("Silent", "start t/talk,end t/talk")]
    [InlineData("Queued", "start t/talk,end t/talk,start t/silent,end t/silent")]
    [InlineData("Replacing", "start t/talk,end t/talk,start t/silent,end t/silent")]
    public void ASecondTriggerIsIgnoredUnlessItQueuesOrReplaces(string second, string expected)
    {
        Use("Talk");
        Use(second);
        // Queuing and replacing give the same list of events in the end. They differ here, right
        // after the call: a replacement has already started, while a queued conversation waits.
        Assert.Equal(second == "Replacing" ? "t/silent" : "t/talk", Dialogue.LastStarted);
        // The frames have to outlast HideAfter's one second, or talk would not end and the queued
        // conversation would not get its turn.
        for (int frame = 0; frame < 90; frame++)
        {
            Manager.Continue();
            m_run.Frames();
        }

        // Only the expected suffix is removed, so an end with another actor, or one raised while
        // still active, would remain in the text and fail the comparison.
        Assert.Equal(expected, string.Join(',', m_heard).Replace(" Child False", ""));
    }

    private void Use(string trigger) => m_run[trigger].Get<DialogueTrigger>()!.Use(m_run["Child"].Transform);

    /// <summary>
    /// Runs for HideAfter(Lamp, 1) in the talk: argument 0 is the entity to hide and argument 1 the
    /// delay in seconds on the dialogue clock. The line is held until Stop is called.
    /// </summary>
    private sealed class SequencerCommandHideAfter : SequencerCommand
    {
        private float m_end;

        protected override void Start() => m_end = Dialogue.Clock + GetNumber(1);

        protected override void Update()
        {
            if (Dialogue.Clock < m_end)
                return;

            GetSubject(0)!.Entity.SetActive(false);
            Stop();
        }
    }
}

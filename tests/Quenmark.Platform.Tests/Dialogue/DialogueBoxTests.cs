/*
 * Runs a dialogue box with a typewriter label and checks what the player sees and hears. The Talk
 * trigger starts a conversation of two lines, the box shows its panel and types each line, and the
 * constructor's listener collects the sounds posted meanwhile. Presses are simulated by raising
 * Clicked on the button directly. They take effect as frames run, so the tests advance the run
 * before looking.
 */
namespace Quenmark.Platform.Tests;

public sealed class DialogueBoxTests : IDisposable
{
    private readonly TestRun m_run = CanvasRun.With(
        """
        Box:
          DialogueBox:
            panel: Panel
            speakerName: Panel/Speaker
            text: Panel/Line
            continueMark: Panel/More
            continueButton: Panel/Anywhere
            speakers: { Bo: { voice: t/blip } }
          children:
            Panel:
              children:
                Anywhere: { Button: {} }
                Speaker: { Label: {}, LocalizedLabel: {} }
                Line: { Label: {}, Typewriter: { charactersPerSecond: 10, charactersPerSound: 5 } }
                More: {}
        Talk: { DialogueTrigger: t/talk }
        """,
        ("terms/actors.yaml", "Actor/Bo: { all: Bo }"),
        ("sounds/t.yaml", "library: { blip: { length: 0.05, layers: [{ pitch: 600 }] } }"),
        ("conversations/t.yaml", """
            library:
              talk:
                - Bo: { all: 'Press <glyph="keyboard/f"> now' }
                - Bo: { all: Two }
            """));

    private readonly List<SoundEvent> m_voices = [];

    public DialogueBoxTests() => Sound.Posted.Add((sound, _) => m_voices.Add(sound));

    private Label Line => m_run["Line"].Get<Label>()!;

    private Button Anywhere => m_run["Anywhere"].Get<Button>()!;

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void ALineIsTypedOutWithItsGlyphAsOneCharacterAndVoicedAsItGoes()
    {
        m_run["Talk"].Get<DialogueTrigger>()!.Use(null);
        m_run.Frames();
        Assert.True(m_run["Panel"].ActiveSelf);
        // "Press " has 6 characters, the glyph tag counts as 1 and " now" has 4, which makes 11.
        Assert.Equal(("Bo", 11), (m_run["Speaker"].Get<Label>()!.Text, Line.CharacterCount));

        m_run.Seconds(0.55);
        // At 10 characters per second a little over half a second shows 6. With a sound for every
        // 5 characters that fits sounds at the 1st and 6th, and the third comes with the 11th,
        // when the line is complete and the mark appears.
        Assert.Equal(6, Line.VisibleCharacters);
        Assert.Equal(2, m_voices.Count);
        Assert.False(m_run["More"].ActiveSelf);

        m_run.Seconds(0.6);
        Assert.Equal(3, m_voices.Count);
        Assert.True(m_run["More"].ActiveSelf);
        Assert.True(Line.VisibleCharacters >= Line.CharacterCount);
    }

    [Fact]
    public void APressFinishesTheTypingTheNextGoesOnAndNoneCountsWhilePaused()
    {
        m_run["Talk"].Get<DialogueTrigger>()!.Use(null);
        m_run.Frames();
        // The line is still being typed, so this press only completes it, and the conversation
        // stays where it is.
        Anywhere.Clicked.Raise();
        m_run.Frames();
        Assert.True(Line.VisibleCharacters >= Line.CharacterCount);
        Assert.StartsWith("Press", Dialogue.Manager!.Line!.Text, StringComparison.Ordinal);

        // The typing is done, so this press would go on to the next line if time were running.
        // After the pause it must not be made up for either.
        Time.Scale = 0;
        Anywhere.Clicked.Raise();
        m_run.Frames();
        Assert.StartsWith("Press", Dialogue.Manager.Line!.Text, StringComparison.Ordinal);

        Time.Scale = 1;
        Anywhere.Clicked.Raise();
        m_run.Frames();
        Assert.Equal("Two", Line.Text);
        // Fewer than all 3 characters of "Two" shows that the press that brought the line did not
        // finish its typing as well.
        Assert.True(Line.VisibleCharacters < 3);

        // Two presses without a frame between them both count: the first completes "Two" and the
        // second ends the conversation, which closes the panel.
        Anywhere.Clicked.Raise();
        Anywhere.Clicked.Raise();
        m_run.Frames(2);
        Assert.False(m_run["Panel"].ActiveSelf);
        Assert.False(Dialogue.IsConversationActive);
    }
}

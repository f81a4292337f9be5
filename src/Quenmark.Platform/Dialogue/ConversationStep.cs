/*
 * Reads one step from a map in which "set" gives variables, "sequence" gives commands, and another
 * key is the speaker with its line as the value. Reading stops with an error at the offending key,
 * so a step holds at most one speaker and line.
 */
namespace Quenmark.Platform;

/// <summary>One step of a conversation: any of a spoken line, variables to set and commands to run.</summary>
internal sealed class ConversationStep : IContentValue<ConversationStep>
{
    public string Speaker { get; private set; } = "";

    public Translations? Line { get; private set; }

    public Dictionary<string, string> Variables { get; private set; } = [];

    public List<SequencerCall> Sequence { get; private set; } = [];

    public static ConversationStep Read(ContentNode node, ContentReader reader)
    {
        var step = new ConversationStep();
        foreach ((ContentScalar key, ContentNode value) in node.AsMap().Entries)
        {
            // The two reserved keys are tested first, so neither can name a speaker. A speaker
            // such as "Guard" needs the term "Actor/Guard", while Self needs none.
            if (key.Text == "set")
                step.Variables = reader.Read<Dictionary<string, string>>(value);
            else if (key.Text == "sequence")
                step.Sequence = SequencerCall.ReadAll(value);
            else if (step.Line != null)
                throw key.Error("a step holds one line; begin the next with a dash.");
            else if (key.Text != DialogueActor.Self && !Localization.Has(Dialogue.ActorNameTerm(key.Text)))
                throw key.Error($"the speaker \"{key.Text}\" needs the term \"{Dialogue.ActorNameTerm(key.Text)}\".");
            else
                (step.Speaker, step.Line) = (key.Text, Translations.Read(value, reader));
        }

        return step;
    }
}

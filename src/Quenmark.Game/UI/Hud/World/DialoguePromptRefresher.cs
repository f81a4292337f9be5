/*
 * When typing begins, the line is stored as written and then shown with its prompts replaced by
 * glyphs. A device change inserts glyphs into the stored line afresh, at once if nothing is being
 * typed, otherwise when the typing ends.
 */
namespace Quenmark.Game;

/// <summary>Keeps the glyphs in a dialogue line in step with the device, without cutting its typing short.</summary>
public sealed class DialoguePromptRefresher : Component
{
    private Label? textField;
    private Typewriter? typewriterEffect;
    private string originalText = "";
    private bool refreshPending;

    public void RefreshText(bool refreshVisibility)
    {
        if (textField == null || originalText == "")
            return;

        textField.Text = InputPrompts.Insert(originalText);
        // Other glyphs can change the length of the text, so the limit is lifted altogether and
        // not set to a count.
        if (refreshVisibility)
            textField.VisibleCharacters = int.MaxValue;
    }

    protected override void OnCreate()
    {
        textField = Get<Label>();
        typewriterEffect = Get<Typewriter>();
    }

    protected override void OnEnable()
    {
        typewriterEffect?.Began.Add(OnTypewriterBegin);
        typewriterEffect?.Ended.Add(OnTypewriterEnd);
        InputPrompts.DeviceChanged.Add(OnDeviceChanged);
    }

    protected override void OnDisable()
    {
        typewriterEffect?.Began.Remove(OnTypewriterBegin);
        typewriterEffect?.Ended.Remove(OnTypewriterEnd);
        InputPrompts.DeviceChanged.Remove(OnDeviceChanged);
        // The end event is no longer heard after this, so a waiting refresh is dropped.
        refreshPending = false;
    }

    private void OnTypewriterBegin()
    {
        refreshPending = false;
        // Must be read before RefreshText overwrites the label; the text with glyphs in it could
        // not be converted for another device.
        originalText = textField?.Text ?? "";
        RefreshText(false);
    }

    private void OnTypewriterEnd()
    {
        if (refreshPending)
            RefreshText(true);

        refreshPending = false;
    }

    private void OnDeviceChanged(InputDevice? device)
    {
        if (typewriterEffect is { IsPlaying: true })
            refreshPending = true;
        else
            RefreshText(true);
    }
}

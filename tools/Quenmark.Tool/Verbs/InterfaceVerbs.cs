/*
 * Works menus as the device in use would, and reads what the screen shows. Choose clicks or taps a
 * control, or has Select bring the focus to it and then submits. Select steers by screen geometry:
 * it compares the centres of the selected and the wanted widget, takes a Step, looks where the
 * selection went and repeats. Touchable uses the same centre to ask what a pointer would hit.
 */
namespace Quenmark.Tool;

/// <summary>Working menus and reading the screen.</summary>
public static class InterfaceVerbs
{
    /// <summary>
    /// Counts rounds of Select, not key presses: a round whose first step does nothing presses a
    /// second time, so 40 rounds make at most 80 presses.
    /// </summary>
    private const int MostSteps = 40;

    [Verb("choose OBJECT", "Works a control with the device in use: clicks it, taps it, or steps to it and submits.")]
    public static void Choose(this Play play, Entity control)
    {
        play.Frames();
        switch (InputPrompts.ActiveDevice)
        {
            case Touchscreen:
                play.Tap(control);
                break;
            case Mouse:
                play.Click(control);
                break;
            default:
                play.Select(control);
                play.Press(InputPrompts.ActiveDevice is Gamepad ? "buttonSouth" : "enter");
                break;
        }
    }

    [Verb("select OBJECT", "Steps the selection to a control with the arrow keys or the direction pad.")]
    public static void Select(this Play play, Entity control)
    {
        for (int step = 0; Selection.Current != control; step++)
        {
            if (step == MostSteps)
                throw new PlayFailure($"the selection got no further than {Selection.Current?.Name ?? "nothing"}.");

            Entity? before = Selection.Current;
            // With nothing selected the way is (0, -1) and the half size below is zero, so neither
            // test for going across holds and the first press is down.
            Vector2 way = before == null ? -Vector2.UnitY : Centre(control) - Centre(before);
            string across = way.X < 0 ? "left" : "right";
            string along = way.Y < 0 ? "down" : "up";

            // Columns are changed from a plain button if possible: on a setting, left and right change its value.
            Vector2 half = before == null ? Vector2.Zero : UIRect.Of(before).ScreenRect.Size / 2;
            // With a half size of (100, 20), a way of (300, 10) lies in the same row, as 10 < 20,
            // and goes across. A way of (300, -80) goes across only from a button; from anything
            // else it goes down first.
            bool goesAcross = MathF.Abs(way.Y) < half.Y || (MathF.Abs(way.X) > half.X && before?.Get<Button>() != null);
            play.Step(goesAcross ? across : along);
            // The selection did not move, as at the end of a column, so the other axis is tried
            // before the way is measured again.
            if (Selection.Current == before)
                play.Step(goesAcross ? along : across);
        }
    }

    [Check("text TEXT", "A label on the screen holds this text, or the translation of this term.")]
    public static Finding Text(Play play, string text)
    {
        // A known term is looked for in the current language, other text as it stands; being part
        // of a label is enough.
        string wanted = Localization.Has(text) ? Localization.Translate(text) : text;
        List<string> shown = [.. Interface.VisibleLabels.Select(label => label.Text).Where(each => each != "")];
        return new(shown.Exists(each => each.Contains(wanted)), $"the texts \"{string.Join("\", \"", shown)}\"");
    }

    [Check("OBJECT selected", "The control has the focus of the keys and the gamepad.")]
    public static Finding Selected(Play play, Entity control) =>
        new(Selection.Current == control, $"{Selection.Current?.Name ?? "nothing"} selected");

    /// <summary>
    /// The pointer may land on a part of the widget, such as the label inside a button, and that
    /// counts as reaching it.
    /// </summary>
    [Check("OBJECT touchable", "A pointer on the middle of the widget would reach it.")]
    public static Finding Touchable(Play play, Entity widget) => Pointers.Hit(Centre(widget)) is { } hit
        ? new(hit.Transform.IsWithin(widget.Transform), $"the pointer land on {hit}")
        : new(false, "the pointer land on nothing");

    [Check("OBJECT shows SPRITE", "The image on the object shows the sprite of that name, or its label draws it "
        + "among its words; a key cap is named like `keyboard/f`.")]
    public static Finding Shows(Play play, Entity widget, string sprite)
    {
        // A label is judged before an image, so a widget with both is judged by its text. The
        // folder is cut off the name: `glyphs/keyboard/f` and `keyboard/f` both look for the glyph
        // keyboard/f.
        if (widget.Get<Label>() is { } label)
        {
            string glyph = sprite.StartsWith("glyphs/", StringComparison.Ordinal) ? sprite["glyphs/".Length..] : sprite;
            return new(label.Drawn.Contains($"<glyph=\"{glyph}\">", StringComparison.Ordinal), $"\"{label.Drawn}\"");
        }

        return widget.Get<Image>()?.Sprite is { } shown
            ? new(shown.Name == sprite || shown.AssetPath == sprite, $"{shown.Name} {shown.AssetPath}")
            : new(false, "no sprite");
    }

    private static Vector2 Centre(Entity widget) => UIRect.Of(widget).ScreenRect.Center;

    internal static void Step(this Play play, string direction) =>
        play.Press(InputPrompts.ActiveDevice is Gamepad ? $"dpad/{direction}" : $"{direction}Arrow");
}

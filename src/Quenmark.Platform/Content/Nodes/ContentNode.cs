namespace Quenmark.Platform;

/// <summary>A piece of a content file that knows where it was written. Nodes never change.</summary>
public abstract record ContentNode(string File, int Line)
{
    public string Source => $"{File}:{Line}";

    /// <summary>True for a value left empty or written as ~ or null.</summary>
    public bool IsNull => this is ContentScalar { IsPlain: true, Text: "" or "~" or "null" };

    /// <summary>True for the word that removes an inherited component or child.</summary>
    public bool IsNone => this is ContentScalar { IsPlain: true, Text: "none" };

    /// <summary>A mistake at this place, to throw.</summary>
    public ContentException Error(string message) => new(Source, message);

    public ContentException Expected(string what) => Error($"expected {what}, but found {Describe()}.");

    public string AsText() => this is ContentScalar scalar ? scalar.Text : throw Expected("a text");

    public ContentMap AsMap() => this as ContentMap ?? (IsNull ? NewMap() : throw Expected("a map of names to values"));

    /// <summary>The items of a list; a single value counts as a list of one.</summary>
    public IReadOnlyList<ContentNode> AsList() => this is ContentList list ? list.Items : IsNull ? [] : [this];

    /// <summary>A new value that counts as written here.</summary>
    public ContentScalar NewScalar(object value) =>
        new(File, Line, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");

    public ContentList NewList(params IEnumerable<ContentNode> items) => new(File, Line, [.. items]);

    public ContentList NewVector(Vector3 v) => NewList(NewScalar(v.X), NewScalar(v.Y), NewScalar(v.Z));

    public ContentMap NewMap(params IEnumerable<(string Key, ContentNode Value)> entries) =>
        new(File, Line, [.. entries.Select(entry => (NewScalar(entry.Key), entry.Value))]);

    private string Describe() => this switch
    {
        { IsNull: true } => "nothing",
        ContentScalar scalar => $"\"{scalar.Text}\"",
        ContentList list => $"a list of {list.Items.Count}",
        _ => "a map",
    };
}

namespace Quenmark.Platform;

/// <summary>
/// The pictures of keys and buttons: the sprite under "glyphs" of that name, or else a lettered key cap.
/// </summary>
public sealed class Glyphs : Service<Glyphs>
{
    private const float CapHeight = 48;

    private static readonly Dictionary<string, string> s_captions = new()
    {
        ["escape"] = "Esc",
        ["pageUp"] = "PgUp",
        ["pageDown"] = "PgDn",
        ["wasd"] = "WASD",
    };

    private readonly Dictionary<string, Sprite> m_sprites = [];

    /// <summary>The picture for "Map/Action" on the device in use; none when that device cannot perform it.</summary>
    public static Sprite? For(string actionPath) => InputPrompts.GlyphFor(actionPath) is { } name ? Named(name) : null;

    internal static Sprite Named(string name)
    {
        var sprites = Current.m_sprites;
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = Assets.Find<Sprite>("glyphs/" + name) ?? KeyCap(name);
        return sprite;
    }

    private static Sprite KeyCap(string name)
    {
        var key = name[(name.LastIndexOf('/') + 1)..];
        var caption = s_captions.GetValueOrDefault(key) ?? (key is "" ? "?" : char.ToUpperInvariant(key[0]) + key[1..]);
        var isWord = caption.Length > 1;
        var width = isWord ? 26 + 14 * caption.Length : CapHeight;
        return new Sprite
        {
            Name = name,
            Size = new Vector2(width, CapHeight),
            Layers =
            [
                new() { Rect = new Vector4(2, 5, width - 4, 41), Radius = 10, Fill = Palette.Find("key-edge") },
                new() { Rect = new Vector4(2, 2, width - 4, 39), Radius = 10, Fill = Palette.Find("key") },
                new()
                {
                    Text = caption,
                    Rect = isWord ? new Vector4(9, 13.5f, width - 18, 16) : new Vector4(8, 12, width - 16, 19),
                    Fill = Palette.Find("key-letter") ?? new Ink(Color.Black),
                },
            ],
        };
    }
}

namespace Quenmark.Platform;

/// <summary>How a kind of text looks: a title, a button's caption, small print.</summary>
[ContentFolder("type")]
public sealed class TextStyle : Asset
{
    [Designer] public float Size { get; set; } = 32;
    [Designer] public bool Bold { get; set; }
    [Designer] public Ink Color { get; set; } = Ink.White;

    /// <summary>The distance between baselines, as a multiple of the size.</summary>
    [Designer] public float LineHeight { get; set; } = 1.35f;

    /// <summary>Extra room after each character, as a fraction of the size.</summary>
    [Designer] public float Tracking { get; set; }

    /// <summary>A soft copy behind the letters: dark to stay legible over the game, light to glow.</summary>
    [Designer] public Ink Halo { get; set; }
    [Designer] public float HaloBlur { get; set; } = 4;
}

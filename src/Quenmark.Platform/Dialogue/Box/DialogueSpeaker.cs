namespace Quenmark.Platform;

/// <summary>How the dialogue box presents one actor.</summary>
public sealed class DialogueSpeaker
{
    [Designer] public Sprite? Portrait { get; set; }

    [Designer] public Color Color { get; set; } = Color.White;

    [Designer] public SoundEvent? Voice { get; set; }
}

using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>Shows a rich text, wrapped to its rectangle and made smaller when a translation would not fit.</summary>
public sealed class Label : Graphic
{
    private const float SmallestShare = 0.55f;
    private const float ShrinkStep = 0.95f;

    private static readonly TextStyle s_plain = new();

    [Designer] private TextStyle? m_style = null;

    /// <summary>Replaces the style's size when above 0.</summary>
    [Designer] private float m_size = 0;

    /// <summary>Where a label that fits its width to the text starts a new line.</summary>
    [Designer] private float m_maxWidth = 100000;

    private readonly TextBlock m_block = new();
    private string m_drawn = "";
    private bool m_isParsed;
    private Vector2? m_placedIn;
    private (float Width, Vector2 Size)? m_measured;
    private SKRect m_covered;

    [Designer(IsMain = true)]
    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value ?? ""))
                m_isParsed = false;
        }
    } = "";

    [Designer]
    public Alignment Align
    {
        get;
        set
        {
            if (Change(ref field, value))
                m_placedIn = null;
        }
    } = Alignment.Center;

    /// <summary>How many characters are drawn. The others keep their room, so typed-out lines do not shift.</summary>
    public int VisibleCharacters { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>The length without markup; an inline picture counts as one.</summary>
    public int CharacterCount => Block.Count;

    /// <summary>The text as it is drawn, each placeholder replaced by its glyph on the device of the prompts.</summary>
    public string Drawn
    {
        get
        {
            _ = Block;
            return m_drawn;
        }
    }

    private TextStyle Style => m_style ?? s_plain;

    private float FontSize => m_size > 0 ? m_size : Style.Size;

    private TextBlock Block
    {
        get
        {
            if (!m_isParsed)
            {
                m_drawn = InputPrompts.Insert(Text);
                m_block.Set(m_drawn, Style);
                m_isParsed = true;
                m_placedIn = null;
                m_measured = null;
            }

            return m_block;
        }
    }

    protected override void OnEnable()
    {
        InputPrompts.DeviceChanged.Add(OnDeviceChanged);
        ForgetGlyphs();
    }

    protected override void OnDisable() => InputPrompts.DeviceChanged.Remove(OnDeviceChanged);

    internal override Vector2? Measure(float? width, float height)
    {
        var block = Block;
        var limit = width ?? m_maxWidth;
        if (m_measured?.Width != limit)
        {
            m_measured = (limit, block.Break(limit, FontSize, Style.LineHeight));
            m_placedIn = null;
        }

        return m_measured!.Value.Size;
    }

    internal override SKRect Covered(Vector2 size)
    {
        var block = Block;
        if (m_placedIn != size)
        {
            m_placedIn = size;
            var fontSize = FontSize;

            // One line may always stand taller than its box; only wrapped text is worth shrinking.
            var lineHeight = Style.LineHeight;
            while (block.Break(size.X, fontSize, lineHeight).Y > MathF.Max(size.Y, fontSize * lineHeight) + 1
                   && fontSize * ShrinkStep > FontSize * SmallestShare)
                fontSize *= ShrinkStep;

            var overhang = fontSize * 0.3f + (Style.Halo.Color.A > 0 ? Painter.BlurReach(Style.HaloBlur) : 0);
            m_covered = SKRect.Inflate(block.Place(size, Align, Style.LineHeight), overhang, overhang);
        }

        return block.Count == 0 ? SKRect.Empty : m_covered;
    }

    internal override void Paint(Painter painter, Vector2 size, Color color)
    {
        Covered(size);
        m_block.Draw(painter, VisibleCharacters, color * Style.Color.Color, Style);
    }

    private void OnDeviceChanged(InputDevice? device) => ForgetGlyphs();

    private void ForgetGlyphs()
    {
        if (!Text.Contains('['))
            return;

        m_isParsed = false;
        Invalidate();
    }
}

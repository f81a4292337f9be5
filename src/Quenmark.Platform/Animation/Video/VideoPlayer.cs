using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>
/// Plays an animated WebP on the unscaled clock, without sound. A <see cref="VideoScreen"/> shows it.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The file's path within the content folder.</summary>
    [Designer(IsMain = true)] private string m_clip = "";

    private SKCodec? m_codec;
    private SKBitmap? m_picture;
    private double[] m_frameEnds = [];
    private int m_decoded = -1;
    private bool m_isPreparing;
    private bool m_hasStarted;
    private string? m_error;

    public Event<VideoPlayer> Prepared { get; } = new();

    public Event<VideoPlayer> Started { get; } = new();

    public Event<VideoPlayer> Finished { get; } = new();

    public Event<VideoPlayer, string> Failed { get; } = new();

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the start of the clip.</summary>
    public double Time { get; private set; }

    public double Duration => m_frameEnds.Length > 0 ? m_frameEnds[^1] : 0d;

    /// <summary>The frame to show; -1 before the clip has started.</summary>
    internal int FrameIndex { get; private set; } = -1;

    /// <summary>Opens the clip; the answer comes in a later update, through Prepared or Failed.</summary>
    public void Prepare() => m_isPreparing = true;

    public void Play()
    {
        IsPlaying = m_codec != null;
        m_hasStarted = false;
        Time = 0d;
    }

    /// <summary>The last frame shown stays on the screen.</summary>
    public void Stop() => IsPlaying = m_isPreparing = false;

    /// <summary>Decodes the current frame. Only drawing asks, so a headless run decodes nothing.</summary>
    internal SKBitmap? Decode()
    {
        if (m_codec == null || FrameIndex < 0)
            return null;

        m_picture ??= new SKBitmap(m_codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        if (m_decoded == FrameIndex)
            return m_picture;

        // A frame may hold only what differs from the one before; after a gap the codec works that out again.
        var options = new SKCodecOptions(FrameIndex, m_decoded == FrameIndex - 1 ? m_decoded : -1);
        if (m_codec.GetPixels(m_picture.Info, m_picture.GetPixels(), options) != SKCodecResult.Success)
            m_error = $"{m_clip} is damaged at frame {FrameIndex}.";
        m_decoded = FrameIndex;
        return m_picture;
    }

    protected override void Update()
    {
        if (m_isPreparing)
            Open();
        else if (IsPlaying && m_error != null)
            Fail(m_error);
        else if (IsPlaying)
            Advance();
    }

    protected override void OnDestroy()
    {
        m_codec?.Dispose();
        m_picture?.Dispose();
    }

    private void Open()
    {
        m_isPreparing = false;
        if (ContentFiles.ReadBytes(m_clip) is not { } bytes)
        {
            Fail($"{m_clip} does not exist.");
            return;
        }

        m_codec ??= SKCodec.Create(new MemoryStream(bytes));
        double end = 0d;
        m_frameEnds = Array.ConvertAll(m_codec?.FrameInfo ?? [], frame => end += frame.Duration / 1000d);

        // A file cut short would otherwise pass for a shorter film; its header knows how long it should be.
        if (Duration > 0d && bytes.Length >= 8 && BitConverter.ToUInt32(bytes, 4) + 8L <= bytes.Length)
        {
            Prepared.Raise(this);
            return;
        }

        // Nothing of it may play: what could be read of it would start and finish as if whole.
        m_codec?.Dispose();
        (m_codec, m_frameEnds) = (null, []);
        Fail($"{m_clip} is damaged, or not an animated picture.");
    }

    private void Advance()
    {
        if (!m_hasStarted)
        {
            m_hasStarted = true;
            FrameIndex = 0;
            Started.Raise(this);
            return;
        }

        Time = Math.Min(Time + Platform.Time.UnscaledDelta, Duration);
        while (FrameIndex < m_frameEnds.Length - 1 && m_frameEnds[FrameIndex] <= Time)
            FrameIndex++;
        if (Time < Duration)
            return;

        IsPlaying = false;
        Finished.Raise(this);
    }

    private void Fail(string message)
    {
        IsPlaying = false;
        Failed.Raise(this, message);
    }
}

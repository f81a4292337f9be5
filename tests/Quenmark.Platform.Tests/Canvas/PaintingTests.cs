/*
 * Paints small interfaces described in YAML and checks the pixels, the dirty rectangle and the
 * memory allocated. CanvasRun.With starts a run, a test changes its entities, Interface.Paint
 * returns the picture, and PixelAt or BytesOf reads its raw memory. The expected positions rest on
 * a canvas 400 wide and 200 high, with y counted up from the bottom. Interface and Screen are
 * static, so the run has to stay open until the last paint has been read.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenmark.Platform.Tests;

public class PaintingTests
{
    private const string Busy = """
        Card:
          UIRect: { size: [120, 60] }
          CanvasGroup: {}
          Image:
            sprite: [{ box: 9, fill: 202040, blur: 6, offset: 5 }, { circle: [24, 24, 20], gradient: [red, green] }]
          children:
            Text: { Label: { text: 'Hi <glyph="keyboard/f">', style: { halo: black } } }
        Ring: { UIRect: { position: [60, 0], size: 40 }, Image: { color: yellow } }
        """;

    [Fact]
    public void OrderAlphaFillAndClippingShowInThePixels()
    {
        // Front is listed before Back, so only its order of 1 can put green on top at (10, 10).
        using var run = CanvasRun.With("""
            Front: { Canvas: { order: 1 }, UIRect: { anchor: BottomLeft, size: 20 }, Image: { color: green } }
            Back: { UIRect: { anchor: BottomLeft, size: 40 }, Image: { color: red } }
            Faint:
              CanvasGroup: { alpha: 0.5 }
              children: { Inner: { CanvasGroup: { alpha: 0.5 }, UIRect: { size: 40 }, Image: { fillAmount: 0.25 } } }
            Window:
              UIRect: { anchor: TopRight, size: 40 }
              ScrollView: {}
              children: { Content: { UIRect: { anchor: TopEdge, size: [0, 150] }, Image: { color: red } } }
            """);
        InterfacePicture picture = Interface.Paint();
        Assert.Equal(0xFF00FF00, PixelAt(picture, 10, 10));
        Assert.Equal(0xFF0000FF, PixelAt(picture, 30, 30));
        // Nested alphas multiply: 0.5 * 0.5 = 0.25, and 255 * 0.25 rounds to 0x40, in the colour
        // bytes too because they are premultiplied. Inner spans x 180 to 220, and its quarter fill
        // reaches the upper right but not the upper left.
        Assert.Equal(0x40404040u, PixelAt(picture, 210, 110));
        Assert.Equal(0u, PixelAt(picture, 190, 110));
        // Window covers y 160 to 200 while Content hangs 150 down from its top, to y 50. The pixel
        // at y 150 would be red if the scroll view did not clip.
        Assert.Equal(0xFF0000FF, PixelAt(picture, 380, 170));
        Assert.Equal(0u, PixelAt(picture, 380, 150));
    }

    [Fact]
    public void RepaintingOnlyWhatChangedLeavesWhatAFullRepaintWould()
    {
        using var run = CanvasRun.With(Busy);
        // The changes add up: each starts from the interface the one before it left, so their
        // order matters.
        Action[] changes =
        [
            () => UIRect.Of(run["Card"]).AnchoredPosition = new Vector2(-33.3f, 12),
            () => run["Text"].Get<Label>()!.Text = "A text too long for its card",
            () => run["Text"].Get<Label>()!.VisibleCharacters = 5,
            () => run["Ring"].Transform.LocalEulerAngles = new Vector3(0, 0, 30),
            () => run["Ring"].Transform.SiblingIndex = 0,
            () => run["Card"].Get<CanvasGroup>()!.Alpha = 0.4f,
            () => run["Card"].SetActive(false),
        ];

        Interface.Paint();
        foreach (Action change in changes)
        {
            change();
            run.Frames();
            InterfacePicture patched = Interface.Paint();
            // At least 1 shows that something was repainted, and at most 300 that it was less than
            // the full width of 400.
            Assert.InRange(patched.Dirty.Width, 1, 300);
            // The bytes are taken out before the next paint, so the comparison holds even if that
            // paint reuses the pixel memory.
            byte[] bytes = BytesOf(patched);

            // Painting at another size and then going back leaves no earlier picture to patch,
            // which makes the next paint a full one.
            Screen.Resize(1, 1);
            Interface.Paint();
            Screen.Resize(400, 200);

            // A few pixels of a smoothed edge come out a shade differently under another clip.
            int[] errors = [.. bytes.Zip(BytesOf(Interface.Paint()), (a, b) => Math.Abs(a - b))];
            Assert.InRange(errors.Max(), 0, 64);
            Assert.InRange(errors.Count(error => error > 2), 0, 200);
        }
    }

    [Fact]
    public void AStillPictureIsNotRepaintedAndAMovingOneAllocatesNothing()
    {
        using var run = CanvasRun.With(Busy);
        UIRect card = UIRect.Of(run["Card"]);
        Interface.Paint();
        run.Frames();
        Assert.Equal(SKRectI.Empty, Interface.Paint().Dirty);

        // The first round is a warm-up, so that one-time costs such as compiling methods and
        // growing buffers stay out of the measured second round.
        Drift();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drift();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Drift()
        {
            for (int i = 0; i < 10; i++)
            {
                card.AnchoredPosition += Vector2.One;
                Interface.LayOut();
                Interface.Paint();
            }
        }
    }

    [Fact]
    public void ADamagedPictureWarnsAndDrawsNothing()
    {
        using var run = CanvasRun.With("Photo: { Image: broken }", ("sprites/broken.png", "not a picture"));
        Assert.Equal(0u, PixelAt(Interface.Paint(), 200, 100));
        Assert.Contains(run.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("broken.png"));
    }

    /// <summary>
    /// Rows are stored from the top down, so y is flipped. In a 400 by 200 picture (10, 10) lies at
    /// byte 4 * (189 * 400 + 10) = 302440. The little-endian read puts red in the lowest byte, so
    /// opaque red is 0xFF0000FF.
    /// </summary>
    private static uint PixelAt(InterfacePicture picture, int x, int y) =>
        (uint)Marshal.ReadInt32(picture.Pixels, 4 * ((picture.Height - 1 - y) * picture.Width + x));

    private static byte[] BytesOf(InterfacePicture picture)
    {
        byte[] bytes = new byte[4 * picture.Width * picture.Height];
        Marshal.Copy(picture.Pixels, bytes, 0, bytes.Length);
        return bytes;
    }
}

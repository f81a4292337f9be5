/*
 * Plays a tiny animated WebP, written to a temporary content folder, and compares the events the
 * player raises with the expected sequence. The same steps run on a whole file, a truncated one
 * and a missing one, so the order of events and the failure messages are checked along one path.
 * Time is paused throughout, which shows that playback does not depend on the scaled clock.
 */
using SkiaSharp;

namespace Quenmark.Platform.Tests;

public sealed class VideoTests
{
    /// <summary>
    /// cut is the number of bytes taken off the end of the file; a negative value means that no
    /// file is written.
    /// </summary>
    [Theory]
    [InlineData(0, "prepared started finished")]
    [InlineData(30, "failed: videos/clip.webp is damaged, or not an animated picture.")]
    [InlineData(-1, "failed: videos/clip.webp does not exist.")]
    public void AClipAnswersAfterPreparingAndPlaysOnTheUnscaledClock(int cut, string heard)
    {
        var folder = Directory.CreateTempSubdirectory("quenmark-clip-").FullName;
        if (cut >= 0)
        {
            Directory.CreateDirectory(Path.Combine(folder, "videos"));
            File.WriteAllBytes(Path.Combine(folder, "videos/clip.webp"), Clip()[..^cut]);
        }

        // The run gets a block of its own so that it is disposed before the folder it reads from
        // is deleted.
        using (var run = new TestRun(
            options => options with { ContentFolders = [.. options.ContentFolders, folder] },
            ("scenes/Main.yaml", "children: { Screen: { VideoPlayer: videos/clip.webp } }")))
        {
            var (player, calls) = (run["Screen"].Get<VideoPlayer>()!, new List<string>());
            player.Prepared.Add(_ => calls.Add("prepared"));
            player.Started.Add(_ => calls.Add("started"));
            player.Finished.Add(_ => calls.Add("finished"));
            player.Failed.Add((_, message) => calls.Add("failed: " + message));
            Time.Scale = 0;

            player.Prepare();
            // Success and failure alike are reported in a later frame, never inside Prepare, so a
            // caller may add listeners after the call.
            Assert.Empty(calls);
            run.Frames();
            player.Play();
            // The clip lasts 0.2 s: it is still playing after 0.1 s and has finished by 0.3 s.
            // After a failure Play neither starts anything nor reports the failure again.
            run.Seconds(0.1);
            Assert.Equal(cut == 0, player.IsPlaying);
            run.Seconds(0.2);
            Assert.Equal(heard, string.Join(' ', calls));
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Two frames of a tenth of a second each.</summary>
    private static byte[] Clip()
    {
        using var first = new SKBitmap(8, 8);
        using var second = new SKBitmap(8, 8);
        first.Erase(SKColors.Red);
        second.Erase(SKColors.Blue);
        SKWebpEncoderFrame[] frames =
            [new(first, TimeSpan.FromMilliseconds(100)), new(second, TimeSpan.FromMilliseconds(100))];
        return SKWebpEncoder.EncodeAnimated(frames, new SKWebpEncoderOptions())!.ToArray();
    }
}

/*
 * Drives the game's window with xdotool and checks that it walks, pauses, resumes and draws as it
 * should. The game runs in this test process, so the window is found by this process's id. It
 * takes in events only while Play runs frames, hence each step sends input and then plays on until
 * the effect shows.
 */
using static Quenmark.Game.Tests.XServer;

namespace Quenmark.Game.Tests;

/// <summary>The real window, worked from outside by the X server's own key and mouse events.</summary>
public sealed class RealWindowTests() : Yard(new PlaySetup { IsInWindow = true })
{
    [XServerFact]
    public void KeysWalkAndPauseAndTheMouseResumes()
    {
        string window = WindowOf(Environment.ProcessId);
        // The window gets the focus before the key goes down, and W stays down until the keyup
        // below.
        Xdotool("mousemove", "--window", window, "20", "20", "windowfocus", "--sync", window, "keydown", "w");
        Play.Until(() => Ninka.Transform.Position.Z > 3.3f);

        Xdotool("keyup", "w", "key", "Escape");
        Play.Do("until panel PlayerPause\nwait 0.5");

        Vector2 button = Hands.ScreenPointOf(Play.Find("Continue"));
        // The game counts Y up from the bottom and xdotool down from the top: in a window 720
        // high, 200 becomes 520.
        Xdotool("mousemove", "--window", window, $"{(int)button.X}", $"{Screen.Height - (int)button.Y}", "click", "1");
        Play.Do("until phase CharacterMoving");
        Assert.Equal(Vector2.Zero, Stride());
    }

    [XServerFact]
    public void AltEnterIsNoSubmit()
    {
        string window = WindowOf(Environment.ProcessId);
        Xdotool("windowfocus", "--sync", window, "key", "Escape");
        Play.Do("until panel PlayerPause\nwait 0.5");

        Xdotool("key", "alt+Return");
        // Leaves a wrong submit the time to close the panel.
        Play.Seconds(1);
        Assert.True(UIManager.Instance.IsPanelExist(UINameEnum.PlayerPause));
        Assert.Equal(0, Time.Scale);

        // Return alone does resume, which shows that the window had the keyboard and Alt made the
        // difference.
        Xdotool("key", "Return");
        Play.Do("until phase CharacterMoving");
    }

    [XServerFact]
    public void ResizingHidingAndLosingFocusDoNoHarm()
    {
        string window = WindowOf(Environment.ProcessId);
        foreach ((int width, int height) in new[] { (1900, 300), (1, 1), (333, 1001), (800, 600) })
        {
            Xdotool("windowsize", window, $"{width}", $"{height}");
            // The window system resizes in its own time, so the game's own size is awaited.
            Play.Until(() => Screen.Size == new Vector2(width, height));
            Play.Frames(2);
        }

        // The key comes up while another window has the keyboard, so the game never hears of it.
        Xdotool("windowfocus", "--sync", window, "keydown", "w");
        Play.Until(() => Stride() != Vector2.Zero);
        Xdotool("windowunmap", "--sync", window, "keyup", "w");
        Play.Until(() => !Input.HasFocus);
        Play.Frames(5);
        Assert.Equal(Vector2.Zero, Stride());

        Xdotool("windowmap", "--sync", window, "windowfocus", "--sync", window, "key", "Escape");
        Play.Do("until panel PlayerPause\nwait 0.3");
        using SkiaSharp.SKBitmap picture = ((DesktopHost)Play.Host!).Capture();
        // A blank picture has a single colour.
        Assert.True(picture.Pixels.Distinct().Count() > 100, "The picture is blank.");
    }
}

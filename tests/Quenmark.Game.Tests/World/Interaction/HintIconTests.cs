/*
 * Checks which hint icon hangs over an object as the player approaches it, uses it or switches to
 * the overview. The tests wait for icons to fade and then ask IconOver for the picture near a
 * named object, where null means that none is visible.
 */
namespace Quenmark.Game.Tests;

public sealed class HintIconTests() : PropTest("Game_Cpt1_Openings")
{
    [Fact]
    public void AnIconTellsTheStateAndMakesWayForThePrompt()
    {
        Game.Seconds(1);
        Assert.Equal("hints/ring", IconOver("Button"));
        Assert.Equal("hints/key", IconOver("Brass"));
        Assert.Equal("hints/unlit", IconOver("Note"));
        Assert.Null(IconOver("Charm"));

        Game.Do("walk-to Button\nwait 2");
        Assert.Null(IconOver("Button"));

        // Operating Button changes the note's icon from unlit to ring, and taking Brass removes
        // the key icon.
        Game.Do("operate Button\noperate Brass\nwait 2");
        Assert.Equal("hints/ring", IconOver("Note"));
        Assert.Null(IconOver("Brass"));
    }

    [Fact]
    public void ALockShowsThroughWallsInTheOverviewUntilItsKeyIsUsed()
    {
        Game.Seconds(1);
        Assert.Null(IconOver("Pantry/Knob"));

        Game.Do("press ToggleCamera\nwait 3");
        Assert.Equal("hints/lock", IconOver("Pantry/Knob"));

        // Brass has to be taken before Pantry is operated, since it is the key whose use turns the
        // lock icon into a ring.
        Game.Do("""
            press ToggleCamera
            wait 2
            operate Button
            operate Brass
            operate Pantry
            talk
            walk-to at 11 5
            wait 1
            """);
        Assert.Equal("hints/ring", IconOver("Pantry/Knob"));
    }

    /// <summary>The picture of the visible icon that stands just above the object on the screen.</summary>
    private string? IconOver(string name)
    {
        // The point 0.6 above the object is projected to the screen and converted to each icon's
        // parent space. Icons at an alpha of 0.05 or less count as hidden, the rest must lie
        // within 25 units, and SingleOrDefault throws if two of them match.
        Vector2 place = Camera.Main!.WorldToScreen(Game.Find(name).Transform.Position + Vectors.Up * 0.6f).XY();
        return Scenes.FindAll<FollowTarget>()
            .Select(icon => (Rect: UIRect.Of(icon.Entity), Image: icon.Get<Image>()!))
            .Where(icon => icon.Image.Alpha > 0.05f)
            .Where(icon => Vector2.Distance(icon.Rect.Parent!.ScreenToLocal(place), icon.Rect.AnchoredPosition) < 25f)
            .Select(icon => icon.Image.Sprite?.AssetPath)
            .SingleOrDefault();
    }
}

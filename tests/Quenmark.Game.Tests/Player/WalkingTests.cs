/*
 * Drives a child through a furnished scene with scripted walks. One test visits the things pair by
 * pair on each device; the other compares a plain walk with one told to keep to the light.
 */
namespace Quenmark.Game.Tests;

/// <summary>A child can get everywhere in a furnished house, through its doorways, with any device.</summary>
public sealed class WalkingTests
{
    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    [InlineData("touch")]
    public void EverythingCanBeReachedFromEverythingElse(string device)
    {
        using var play = Play.Start("Game_Cpt1_Ways");
        play.Do($"use {device}");
        string[] things = ["NurserySwitch", "Door", "HallCord", "Bed", "KitchenSwitch", "Window"];
        for (int round = 0; round < 2; round++)
        {
            // Six things give 15 pairs, each taken in one direction.
            foreach (var (from, to) in things.SelectMany((first, i) => things[(i + 1)..], (a, b) => (a, b)))
                play.Do($"walk-to {from}\nexpect choice {from}\nwalk-to {to}\nexpect choice {to}");

            play.Do("walk-to Door\npress Interact\nwait 1");
            // Interacting toggles the door's collider, off after the first round and on after the
            // second, so the pairs are walked in both states.
            Assert.Equal(round == 1, play.Find<BoxCollider>("Door").Enabled);
        }
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("lit", false)]
    public void AWalkThatKeepsToTheLightGoesRoundTheDark(string manner, bool crossesTheKitchen)
    {
        using var play = Play.Start("Game_Cpt1_Ways");
        play.Do("walk-to Door\npress F\nwalk-to at 7 6\nexpect lit");
        play.Find<FogOfWarRevealer>("KitchenLamp").Enabled = false;
        bool wasDark = false;
        // Latches even a brief moment in the dark. Only changes are reported, so the script has to
        // confirm beforehand that she starts out lit.
        play.Find<FogOfWarHider>("Ninka").OnActiveChanged.Add(lit => wasDark |= !lit);
        play.Do($"walk-to at 12 3 {manner}");
        Assert.Equal(crossesTheKitchen, wasDark);
    }
}

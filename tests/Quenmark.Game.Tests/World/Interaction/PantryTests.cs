/*
 * Checks the pantry door, its padlock and the charm, mostly across a checkpoint and a retry. Tests
 * put their own steps before SaveAndRetry, which saves, loses on purpose and waits until the level
 * is restored.
 */
namespace Quenmark.Game.Tests;

public sealed class PantryTests() : PropTest("Game_Cpt1_Pantry")
{
    private const string SaveAndRetry = """
        walk-to at 7 4
        until checkpoint 1
        operate Switch
        until panel PlayerLose within 12
        choose Retry
        until not panel PlayerLose
        until Lamp on
        until phase CharacterMoving
        """;

    [Fact]
    public void ADoorOpensAwayFromTheChildOnEitherSide()
    {
        Game.Do("operate Brass\nwalk-to Door\nexpect text UI/OpenVerb\noperate Door\ntalk\nwait 0.7");
        Assert.InRange(LeafToNorth(), -1f, -0.9f);

        // The first operate shuts the door from the other side and the second opens it, now
        // swinging the opposite way, so the sign flips.
        Game.Do("walk-to at 4 1.5\noperate Door\nwait 0.7\noperate Door\nwait 0.7");
        Assert.InRange(LeafToNorth(), 0.9f, 1f);

        float LeafToNorth() => Game.Find("Door/Hinge").Transform.Right.Z;
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("operate Door\ntalk\nwait 0.7\noperate Door", false)]
    public void AShutDoorIsRestoredWithItsPadlockOnlyIfItWasNeverUnlocked(string steps, bool isLocked)
    {
        Game.Do($"operate Brass\n{steps}\n{SaveAndRetry}\nexpect Door off");

        Assert.Equal(isLocked, Game.Find("Door/Locks").ActiveInHierarchy);
    }

    [Fact]
    public void TheCharmsGiftIsRestoredToWhoeverTookIt()
    {
        Game.Do($"change-to Kovan\noperate Charm\ntalk\nchange-to Ninka\n{SaveAndRetry}");

        // Ninka is in control at the save and the retry, so a restore that favoured the controlled
        // child would give her the 8.
        Assert.Equal((8f, 5f), (Seconds("Kovan"), Seconds("Ninka")));

        float Seconds(string child) => Game.Find<PlayerModel>(child).m_beingSwallowedByDarknessDuration;
    }
}

namespace Quenmark.Game.Tests;

/// <summary>A bare room in which the sun lights Ninka, at (7, 3), and the moon keeps Kovan safe.</summary>
public abstract class Yard : IDisposable
{
    protected Yard(PlaySetup? setup = null)
    {
        Play = Play.Start("Game_Cpt1_Yard", setup);
        Play.Until(() => Ninka.GetCharacterControl().Player.enabled);
        Play.Seconds(0.2);
    }

    protected Play Play { get; }

    protected PlayerModel Ninka => Play.Find<PlayerModel>("Ninka");

    protected FogOfWarRevealer Sun => Play.Find<FogOfWarRevealer>("Sun");

    public void Dispose() => Play.Dispose();

    protected void Steps(int count)
    {
        long end = Time.StepCount + count;
        Play.Until(() => Time.StepCount >= end);
    }

    /// <summary>How far one physics step takes Ninka, east and north.</summary>
    protected Vector2 Stride()
    {
        Vector3 before = Ninka.Transform.Position;
        Steps(1);
        return (Ninka.Transform.Position - before).XZ();
    }
}

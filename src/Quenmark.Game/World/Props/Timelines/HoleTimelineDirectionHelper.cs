namespace Quenmark.Game;

/// <summary>Turns the animation of a fall so that it starts on the side where the character stands.</summary>
public class HoleTimelineDirectionHelper : Component
{
    [Designer] private Transform? pointerPivot;

    public Transform? playerRoot { get; private set; }

    public void PointToPlayer(Transform? player)
    {
        if (!player.IsAlive() || !pointerPivot.IsAlive())
            return;

        playerRoot = player;
        Vector2 offset = (player.Position - pointerPivot.Position).XZ();
        if (offset.LengthSquared() >= 0.0001f)
            pointerPivot.Rotation = Rotations.Look(offset.OnGround());
    }
}

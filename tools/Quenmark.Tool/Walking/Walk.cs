namespace Quenmark.Tool;

/// <summary>Takes the controlled character to a destination on its floor, by input alone.</summary>
internal sealed class Walk(Play play, PlayerModel walker, Destination destination, bool keepsToLight)
{
    private const float LookAhead = 0.25f;
    private const float CloseEnough = 0.06f;
    private const int Attempts = 6;

    private readonly CharacterBody m_body = walker.Get<CharacterBody>()!;
    private readonly BuildingFloorEnum m_floor = walker.m_currentBuildingFloor;
    private readonly Steering m_steering = new(play);

    private Vector3 Feet => walker.Transform.Position;

    private bool HasControl =>
        walker.IsAlive()
            && walker.GetCharacterControl().Player.Move.Enabled && walker.m_currentBuildingFloor == m_floor;

    /// <summary>
    /// Ends early, and quietly, when the game takes the controls: the script's next lines say what it expects.
    /// </summary>
    public void Run()
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            List<Vector3> way = new FloorMap(m_body, keepsToLight).FindWay(feet => destination.Unfitness(feet, m_body))
                ?? throw new PlayFailure($"there is no way from {Feet:F1} to {destination.Point:F1}.");
            bool hasArrived = Follow(way);
            if (hasArrived && destination.PointToFace(Feet, m_body) is { } point)
                Face(point);

            m_steering.Release();
            if (hasArrived || !RegainsControl())
                return;
        }

        throw new PlayFailure($"got stuck at {Feet:F2} on the way to {destination.Point:F1}.");
    }

    // A camera move holds the controls for a moment; a conversation or a panel waits for the player.
    private bool RegainsControl()
    {
        play.TryUntil(() => !walker.IsAlive() || WorldModel.Existing?.Phase != InputPhase.Loading, 5);
        return HasControl;
    }

    private bool Follow(List<Vector3> way)
    {
        int next = 0;
        for (int framesWithoutProgress = 0; framesWithoutProgress < 40 && HasControl; framesWithoutProgress++)
        {
            while (next < way.Count - 1 && Toward(way[next]).Length() < LookAhead)
                (next, framesWithoutProgress) = (next + 1, 0);

            // Beside furniture the character's own steering may keep it a hand's breadth off the spot.
            float tolerance = framesWithoutProgress < 15 ? CloseEnough : LookAhead;
            if (next == way.Count - 1 && Toward(way[next]).Length() < tolerance)
                return true;

            m_steering.Push(Toward(way[next]));
        }

        return false;
    }

    private void Face(Vector3 point)
    {
        Vector2 direction = CharacterControl.SnapToEightDirections(Toward(point));
        for (int i = 0; i < 20 && HasControl && Vectors.Angle(walker.Transform.Forward.XZ(), direction) > 20; i++)
            m_steering.Push(direction);
    }

    private Vector2 Toward(Vector3 point) => (point - Feet).XZ();
}

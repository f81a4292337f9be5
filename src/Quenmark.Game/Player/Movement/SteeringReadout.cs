namespace Quenmark.Game;

/// <summary>What a character's obstacle steering last saw and decided.</summary>
public readonly record struct SteeringReadout(string ChosenDirection)
{
    public static SteeringReadout Clear => new("None");

    /// <summary>The name of what was in the way; null when nothing was.</summary>
    public string? ObstacleName { get; init; }

    public float ObstacleDistance { get; init; }

    /// <summary>Degrees off walking straight at the obstacle's face.</summary>
    public float ObstacleAngle { get; init; }

    public float LeftClearance { get; init; }

    public float RightClearance { get; init; }

    public float AvoidanceBlendFactor { get; init; }
}

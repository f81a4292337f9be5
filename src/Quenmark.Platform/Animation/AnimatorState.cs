namespace Quenmark.Platform;

/// <summary>A clip or pose of an animator, and the rules for entering and leaving it.</summary>
internal sealed class AnimatorState
{
    public const string Back = "back";

    [Designer] private TrackList m_pose = new();

    [Designer(IsMain = true)] public AnimationClip? Clip { get; set; }

    [Designer] public AnimatorCondition? When { get; set; }

    /// <summary>The trigger that enters it.</summary>
    [Designer] public string? On { get; set; }

    [Designer] public List<string> From { get; set; } = [];

    [Designer] public string? Next { get; set; }

    [Designer] public float Fade { get; set; } = 0.15f;

    [Designer] public float Speed { get; set; } = 1f;

    public AnimationClip Motion => Clip ??= new AnimationClip(m_pose, null);

    public bool MayFollow(string state) => From.Count == 0 || From.Contains(state);
}

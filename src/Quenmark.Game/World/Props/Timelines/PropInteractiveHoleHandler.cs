namespace Quenmark.Game;

/// <summary>The pointer on a hole's own art, which turns to the character as the hole's timelines do.</summary>
public sealed class PropInteractiveHoleHandler : HoleTimelineDirectionHelper;

namespace Quenmark.Game;

/// <summary>Whether a character can use an object from where it stands, or the first reason why not.</summary>
public enum ActiveCheckResult
{
    CanBeActived,
    NotFacingSwtich,
    NotUnderLight,
    NotCanSeeSwitch,
}

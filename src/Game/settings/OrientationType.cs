namespace Ovelle.Game.Settings;

/// <summary>The screen orientation the player chose; stored as its number in the preference record.</summary>
public enum OrientationType
{
    Auto = 0,
    Portrait = 1,
    LandSpace = 2,
}

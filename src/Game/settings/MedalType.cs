namespace Ovelle.Game.Settings;

/// <summary>The monthly medal of the daily challenge; its value indexes <see cref="ImageSettings.medal"/>.</summary>
public enum MedalType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}

using Ovelle.Platform.Core;

namespace Ovelle.Game.Settings;

/// <summary>The names of the window templates, loaded from the "WindowsSettings" asset.</summary>
public sealed class WindowSettings
{
    /// <summary>The asset's name really has the extra s.</summary>
    public const string ResourceName = "WindowsSettings";

    /// <summary>The run's window settings, loaded on first use; a missing asset raises "Asset can't found".</summary>
    public static WindowSettings Instance => Registry.Current.GetOrCreate(() => SettingsAssets.Load<WindowSettings>(ResourceName));

    public string CenterPref = "";
    public string StatsPref = "";
    public string SettingsPref = "";
    public string CardBackPref = "";
    public string PlayBackgroundPref = "";
    public string ManualPref = "";
    public string RulePref = "";
    public string ControlPref = "";
    public string ScoringPref = "";
    public string DailyPref = "";
    public string TipsPref = "";
    public string ResultPref = "";
    public string ScrollPref = "";
    public string DialogPref = "";
    public string InputPref = "";
    public string CollectionPref = "";
    public string EarnMedalPref = "";
    public string MenuPref = "";
    public string CalendarPref = "";
    public string WinPref = "";
    public string CardFacePref = "";
}

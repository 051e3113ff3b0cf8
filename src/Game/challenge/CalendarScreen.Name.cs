using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Core;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Challenge;

public sealed partial class CalendarScreen
{
    /// <summary>The characters a name may hold.</summary>
    public const string NameCharacters = "1234567890QWERTYUIOPASDFGHJKLZXCVBNMqwertyuiopasdfghjklzxcvbnm";

    /// <summary>The longest name the ranking shows; the first name, "ID" and the device identifier, fits.</summary>
    public const int NAME_MAX_LENGTH = 40;

    /// <summary>Why a name cannot be saved, or null when it can; the empty name passes and keeps the old one.</summary>
    public static string? NameProblem(string name)
    {
        if (name.Length > NAME_MAX_LENGTH) return "At most " + NAME_MAX_LENGTH.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters.";
        foreach (char c in name)
        {
            if (c == ' ') return "No spaces, please.";
            if (!NameCharacters.Contains(c, StringComparison.Ordinal)) return "Only the letters A to Z and digits.";
        }
        return null;
    }

    public static bool IsNameValid(string name) => NameProblem(name) == null;

    /// <summary>The name being typed, while the edit is open.</summary>
    public bool IsEditingName { get; private set; }

    /// <summary>Shown under the name field while the typed name cannot be saved.</summary>
    public string? nameProblem;

    /// <summary>The name window, shown over the calendar on the window stack so Escape closes it first.</summary>
    public NameEditor? nameEditor;

    public void OnEdit()
    {
        editName = Settings.playerName;
        nameProblem = null;
        if (nameEditor == null || IsEditingName) return;
        Sound.Instance.ButtonClick();
        IsEditingName = true;
        var windows = PopUpManager.Instance;
        var o = nameEditor.SceneObject;
        BackScreen.instance?.AddWindow();
        o.SetActive(true);
        o.SetParent(windows.holder, worldPositionStays: false);
        nameEditor.field.SetValue(editName);
        windows.Show(o, PopUpAnimator.Direction.Central, () => IsEditingName = false);
    }

    public void OnInputField(string line)
    {
        editName = line;
        nameProblem = NameProblem(line);
    }

    /// <summary>Saves a valid name (an empty one keeps the old); an invalid one keeps the edit open with its reason.</summary>
    public void OnSave()
    {
        nameProblem = NameProblem(editName);
        if (nameProblem != null) return;
        CloseNameEditor();
        if (editName.Length > 0) Settings.playerName = editName;
        var store = Registry.Current.Get<IPreferenceStore>();
        store.SetString(PrefKeys.Name, Settings.playerName);
        store.Flush();
        ShowRanking();
    }

    /// <summary>Leaves the edit without saving.</summary>
    public void OnCancelEdit() => CloseNameEditor();

    void CloseNameEditor()
    {
        if (IsEditingName) PopUpManager.Instance.Close();
        IsEditingName = false;
    }
}

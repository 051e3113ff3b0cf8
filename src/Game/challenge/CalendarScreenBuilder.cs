/*
 * Assembles the calendar window once: both layouts and the name window are tied to one
 * CalendarScreen, which later shows whichever layout fits the window's shape.
 */
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Challenge;

/// <summary>Builds the calendar window: a lying and an upright layout behind one view collection, inactive until shown.</summary>
public static class CalendarScreenBuilder
{
    public const string LyingName = "CalendarLying";
    public const string UprightName = "CalendarUpright";

    public static SceneObject Build(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var screen = root.AddComponent<CalendarScreen>();
        var lying = CalendarLayoutBuilder.Build(root, LyingName, CalendarLayoutBuilder.Lying, screen);
        var upright = CalendarLayoutBuilder.Build(root, UprightName, CalendarLayoutBuilder.Upright, screen);
        var collection = root.AddComponent<ViewCollection>();
        collection.collection = [lying, upright];
        screen.view = collection;
        screen.lyingLayout = lying.SceneObject;
        screen.uprightLayout = upright.SceneObject;
        screen.nameEditor = NameEditorBuilder.Build(parent, name + "Name", screen);
        // Deactivate before Ready: until Ready runs, the screen's OnEnable and OnDisable return
        // early. In the other order, OnDisable would copy its still unfilled snapshot, null deal
        // included, over the challenge in the settings.
        root.SetActive(false);
        screen.Ready();
        return root;
    }
}

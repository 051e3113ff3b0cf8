/*
 * Copies a template once per record under the row, gives each copy its record before drawing it,
 * and returns the buttons so the window can keep them.
 */
using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Fills a window's button row from its button records, in their order.</summary>
public static class ResultButtonRow
{
    public static List<ResultButtonIniter> Build(Scene scene, SceneObject template, SceneObject row, IEnumerable<ResultButtonData> data)
    {
        var built = new List<ResultButtonIniter>();
        foreach (var d in data)
        {
            var copy = scene.Instantiate(template, row);
            copy.LocalScale = Vector2.One;
            var button = copy.GetComponent<ResultButtonIniter>()!;
            button.Init(d);
            button.Show();
            built.Add(button);
        }
        // Runs after the loop, when the row holds its new buttons.
        WindowLook.FitRow(row);
        return built;
    }
}

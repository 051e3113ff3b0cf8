using System.Numerics;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>What the three theme choosers share: a titled panel with a grid of tiles, one per picture, and a Close button.</summary>
public abstract class ThemeChooser : Component
{
    public SceneObject parentConteinerRT = null!;
    public PanelControl[] panelControl = [];
    bool built, opened;

    protected static GameSettings Settings => GameSettings.Instance;

    /// <summary>The pictures to choose from, by index.</summary>
    protected abstract string[] Pictures();

    /// <summary>The index chosen now.</summary>
    protected abstract int Current { get; }

    public abstract void GeneralClick(int spriteIndex);

    public abstract void OnBack();

    /// <summary>Builds the window around a grid of cells of the given size; the chooser's tiles are made at its first showing.</summary>
    protected static SceneObject Build<T>(SceneObject parent, string name, string title, Vector2 cell, int columns, int count) where T : ThemeChooser, new()
    {
        var root = WindowLook.WindowRoot(parent, name);
        var chooser = root.AddComponent<T>();
        // The panel is as tall as the shipped pictures need.
        int rows = Math.Max(1, (count + columns - 1) / columns);
        float gridWidth = columns * cell.X + (columns - 1) * 28;
        float gridHeight = rows * cell.Y + (rows - 1) * 28;
        var size = new Vector2(Math.Max(gridWidth + 80, 620), 12 + WindowLook.PlateHeight + 30 + gridHeight + 30 + WindowLook.ButtonSize.Y + 26);
        var panel = WindowLook.Panel(root, size);
        WindowLook.Title(panel, title);
        chooser.parentConteinerRT = SettingsLook.Below(panel, "Grid", new Vector2(gridWidth, gridHeight), 12 + WindowLook.PlateHeight + 30);
        chooser.parentConteinerRT.AddComponent(new GridLayoutGroup { CellSize = cell, Spacing = new Vector2(28, 28), Columns = columns });
        var row = WindowLook.ButtonRow(panel);
        WindowLook.Button(row, "CloseButton", ButtonSkin.Dialog[1], PlaceholderWindow.CloseLabel).GetComponent<Button>()!.OnClick = chooser.OnBackPressed;
        WindowLook.FitRow(row);
        root.AddComponent<WindowFocus>();
        root.SetActive(false);
        chooser.built = true;
        chooser.Cell = cell;
        return root;
    }

    protected Vector2 Cell { get; private set; }

    void OnBackPressed()
    {
        Sound.Instance.ButtonClick();
        OnBack();
    }

    protected override void OnEnable()
    {
        if (!built) return;
        if (Settings.isSoundSet) _ = Sound.Instance;
        if (panelControl.Length == 0) MakeTiles();
        // The choice may have moved elsewhere since the last showing (a new run, the background button of the HUD).
        for (int i = 0; i < panelControl.Length; i++) panelControl[i].SetActive(i == Current);
        opened = true;
    }

    protected override void OnDisable()
    {
        if (!opened) return;
        opened = false;
        // Escape closes a chooser without its Back button; the choice is kept either way.
        PlayerPrefAPI.Set();
    }

    void MakeTiles()
    {
        var pictures = Pictures();
        panelControl = new PanelControl[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            int index = i;
            var tile = PanelControl.Create(Cell);
            tile.SceneObject.Name = TileName(pictures, i);
            tile.SceneObject.LocalScale = Vector2.One;
            parentConteinerRT.AddChild(tile.SceneObject);
            tile.InitButton(pictures[i], () => GeneralClick(index));
            tile.SetActive(false);
            tile.SetADActive(false);
            panelControl[i] = tile;
        }
        OnTilesMade();
    }

    /// <summary>A tile is named after its picture; pictures of one file name in several folders take the folder's name too.</summary>
    public static string TileName(string[] pictures, int i)
    {
        var file = Path.GetFileName(pictures[i]);
        if (pictures.Count(p => Path.GetFileName(p) == file) == 1) return file;
        return Path.GetFileName(Path.GetDirectoryName(pictures[i])) + "-" + file;
    }

    /// <summary>Runs once the tiles exist, before the current one is marked.</summary>
    protected virtual void OnTilesMade() { }

    /// <summary>Moves the marks to tile i.</summary>
    protected void Mark(int i)
    {
        foreach (var t in panelControl) t.SetActive(false);
        if (i >= 0 && i < panelControl.Length) panelControl[i].SetActive(true);
    }

    protected static void TryToPlaySound()
    {
        if (Settings.isSoundSet) Sound.Instance.Up();
    }
}

using ManagerUtils;
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using SolitaireEngine;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Controller;

/// <summary>The game controller: owns the engine of the current game, the undo history and the command builder.</summary>
public sealed partial class StageManager : Component, ISceneShared, IManagerBaseCommands, ICardActions
{
    public const string ObjectName = "StageManager";

    public HUDController? hud;
    public IManagerBaseCommands manager = null!;
    public IViewBaseCommands? viewer;
    public Solitaire solitaire = null!;
    public readonly CommandExecutor executor = new();
    public CommandListUpdater commandUpdater = null!;
    public CommandBuilder? commandBuilder;
    public ManagerLogic managerLogic = null!;
    public bool isBestTime;

    /// <summary>Column c receives c face-down cards and then one face-up card.</summary>
    public readonly string[,] dealContract = BuildDealContract();

    /// <summary>Deal lists are read once per run and draw mode; each remembers the pairs it found unusable.</summary>
    readonly Dictionary<bool, SolutionAsset> dealLists = new();

    public static StageManager instance => SceneInstances.Get<StageManager>();

    static GameSettings Settings => GameSettings.Instance;

    static SolitaireStageViewHelperClass View => SolitaireStageViewHelperClass.instance;

    protected override void Start()
    {
        Settings.isGameStarted = false;
        viewer = StageView.instance;
        manager = this;
        commandUpdater = CommandListUpdater.instanse;
        managerLogic = new ManagerLogic();
    }

    public Solitaire GetSolitaire() => solitaire;

    public ManagerLogic GetManagerLogic() => managerLogic;

    static string[,] BuildDealContract()
    {
        var grid = new string[7, 7];
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 7; c++)
                grid[r, c] = c < r ? " " : c == r ? "1" : "0";
        return grid;
    }

    void SetSpeed(SmoothMovementManager.Speed speed) => SmoothMovementManager.instance.SetMovingSpeed(speed);

    bool IsOpenOnBoard(int id) => View.FindCardItem(id) is { isOppened: true };
}

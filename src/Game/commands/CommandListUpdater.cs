using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Commands;

/// <summary>Plays a command list from the frame loop, one command every tenth frame, pausable.</summary>
public sealed class CommandListUpdater : Component, ISceneShared
{
    public const int FRAMES_PER_STEP = 10;

    public readonly CommandListExecutor executor = new();
    public Action? onCommandExecuted;
    public Action? onCommandsListExecuted;
    public bool pause;
    public bool is_hints_anim;

    /// <summary>The scene's player; it registers when it awakes.</summary>
    public static CommandListUpdater instanse => SceneInstances.Get<CommandListUpdater>();

    public void ExecuteList(List<ICommand> listToExecute, Action? onCommandExecuted, Action? onListExecuted)
    {
        this.onCommandExecuted = onCommandExecuted;
        onCommandsListExecuted = onListExecuted;
        foreach (var c in listToExecute) executor.Add(c);
        pause = false;
    }

    public void Pause() => pause = true;

    public void Continue() => pause = false;

    /// <summary>Drops the queue and both actions; a running list stops without its end action.</summary>
    public void Reset()
    {
        executor.Reset();
        onCommandExecuted = null;
        onCommandsListExecuted = null;
    }

    public void stop()
    {
        is_hints_anim = false;
        onCommandsListExecuted?.Invoke();
    }

    protected override void Update(float deltaTime)
    {
        if (Scene.FrameCount % FRAMES_PER_STEP != 0 || pause) return;
        if (executor.HasNext())
        {
            executor.ExecuteNext();
            onCommandExecuted?.Invoke();
            is_hints_anim = true;
        }
        else if (is_hints_anim)
        {
            is_hints_anim = false;
            onCommandsListExecuted?.Invoke();
        }
    }
}

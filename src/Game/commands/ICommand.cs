namespace Ovelle.Game.Commands;

/// <summary>One change of a game that can be done and, for most kinds, taken back.</summary>
public interface ICommand
{
    /// <summary><paramref name="isMagic"/> marks the magic move of a face-down card; only move commands pass it on.</summary>
    void execute(bool isMagic);

    void unexecute();
}

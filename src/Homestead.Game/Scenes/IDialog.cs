namespace Homestead.Game.Scenes;

/// <summary>A dialog of the farm: it knows whether it is open and closes as its own close button would.</summary>
public interface IDialog
{
    bool IsOpen { get; }

    void Close();
}

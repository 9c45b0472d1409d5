using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>Any screen of the game: shown or not, initialised once per load of its scene.</summary>
public abstract class BaseUI : Behaviour
{
    public bool isShow;

    public abstract void InitialiseUI();

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Shows the screen when the popup queue hands it the slot; a closing popup may defer this.</summary>
    internal virtual void ShowFromQueue() => Show();
}

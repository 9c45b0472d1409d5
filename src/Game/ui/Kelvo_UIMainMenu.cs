using Campfire.Game.Services;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>The main menu: one Play button that builds the world and starts the game (or asks for a name first).</summary>
public sealed class Kelvo_UIMainMenu : BasePanel
{
    public ButtonEffect? btnPlay;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        btnPlay?.OnClick.AddListener(PlayGame);
    }

    public void PlayGame()
    {
        var game = Kelvo_GameController.Instance;
        game?.LoadWorld();
        if (InitGame.CountOpenApp < 2) Kelvo_UIController.ShowUI<Kelvo_UINamePlayer>();
        else game?.StartGame();
        Hide();
    }
}

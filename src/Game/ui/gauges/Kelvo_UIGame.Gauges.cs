using Campfire.Game.Player;

namespace Campfire.Game.UI;

/// <summary>The HUD's three gauges: the player writes health and hunger into them, the flashlight its battery.</summary>
public sealed partial class Kelvo_UIGame : IPlayerHud
{
    public Kelvo_FillBar? FillBarHealth;
    public Kelvo_FillBarHungry? FillBarHungry;
    public Kelvo_FillBar? FillBarFlashlight;

    public IPlayerGauge? HungryGauge => FillBarHungry;

    public IPlayerGauge? HealthGauge => FillBarHealth;
}

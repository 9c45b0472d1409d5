namespace Campfire.Game.Player;

/// <summary>What the player takes from the HUD when it initialises: its hunger and health gauges.</summary>
public interface IPlayerHud
{
    IPlayerGauge? HungryGauge { get; }

    IPlayerGauge? HealthGauge { get; }
}

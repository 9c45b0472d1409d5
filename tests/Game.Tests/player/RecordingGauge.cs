using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

/// <summary>A HUD gauge that keeps the last fill it was given.</summary>
internal sealed class RecordingGauge : IPlayerGauge
{
    public float? Fill { get; private set; }

    public void SetFill(float amount) => Fill = amount;
}

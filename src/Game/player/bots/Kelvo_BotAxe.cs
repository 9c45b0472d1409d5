using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// A bot's own axe. It takes the player's saved axe level, damage and model, but a bot always has an axe: before the
/// player owns one it swings a first-level axe, so its hits count and no tree turns it away.
/// </summary>
public sealed class Kelvo_BotAxe : Kelvo_ToolAttackMelee
{
    public override void CalculatorInformation()
    {
        base.CalculatorInformation();
        if (_level >= 0) return;
        _level = 0;
        _damage = _curData?.damage ?? 0;
    }

    protected override int ModelLevel => Math.Max(0, _level);

    public override void ActionClicked(int actionIndex) => OnInteract(Vector3.Zero);
}

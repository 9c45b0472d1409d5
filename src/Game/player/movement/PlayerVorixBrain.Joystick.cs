using System.Numerics;

namespace Campfire.Game.Player.Movement;

public partial class PlayerVorixBrain
{
    private Vector2 JoystickValue() => Vector2.Zero;
}

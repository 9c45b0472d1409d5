using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player.Movement;

public partial class PlayerVorixBrain
{
    /// <summary>The on-screen joystick, set in the scene; may be absent (keyboard only).</summary>
    public ParkourJoystick? m_joystick;

    private Vector2 JoystickValue() => EngineObject.IsAlive(m_joystick) ? new Vector2(m_joystick!.Horizontal, m_joystick.Vertical) : Vector2.Zero;
}

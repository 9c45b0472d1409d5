namespace Campfire.Engine.Joystick;

/// <summary>Which directions a joystick reports.</summary>
public enum JoystickAxes
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}

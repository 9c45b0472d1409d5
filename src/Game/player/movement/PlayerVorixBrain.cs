using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// The player's brain: the keyboard axes plus the on-screen joystick, clamped to length 1, and Space to jump.
/// Keyboard and joystick in the same direction still give full speed; opposite directions cancel; a half tilt
/// walks at half speed.
/// </summary>
public partial class PlayerVorixBrain : VorixBrain
{
    public const string HorizontalInput = "Horizontal";
    public const string VerticalInput = "Vertical";

    public override void OnGetInput()
    {
        base.OnGetInput();
        m_inputHolder.JumpDown = m_inputHolder.JumpDown || Input.GetKeyDown(Key.Space);
        var stick = JoystickValue();
        var h = Input.GetAxisRaw(HorizontalInput) + stick.X;
        var v = Input.GetAxisRaw(VerticalInput) + stick.Y;
        var move = new Vector3(h, 0f, v);
        m_inputHolder.moveInputVector = move.Length() > 1f ? Vector3.Normalize(move) : move;
    }

    /// <summary>The target of an on-screen jump control: a press waits until a state takes it.</summary>
    public virtual void GetInputMobile() => m_inputHolder.JumpDown = true;

    /// <summary>Called when the player initialises; nothing to prepare.</summary>
    public void Initialise()
    {
    }
}

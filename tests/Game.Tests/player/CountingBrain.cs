using Campfire.Game.Player.Movement;

namespace Campfire.Game.Tests.Player;

/// <summary>A brain that counts the frames in which it was asked for input.</summary>
public sealed class CountingBrain : VorixBrain
{
    public int Reads { get; private set; }

    public override void OnGetInput()
    {
        base.OnGetInput();
        Reads++;
    }
}

using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>An animal that never attacks: a hit sends it fleeing until 5 s after the player's last hit.</summary>
public sealed class Kelvo_RabbitEnemy : Kelvo_BaseEnemy
{
    public const float RunSpeedFactor = 2.5f;

    /// <summary>The flight's length per metre between player and rabbit.</summary>
    public const float RunStretch = 6f;

    public const float RunSampleRadius = 15f;

    private bool _isBeaten;

    public bool IsBeaten() => _isBeaten;

    public override void TakeDamage(int dmg, bool isPlayer, string killBy)
    {
        _isBeaten = true;
        RunHide();
        base.TakeDamage(dmg, isPlayer, killBy);
    }

    /// <summary>
    /// Flees at 2.5 times its speed from its spawn point by six times the way from the player to it, so the
    /// farther the player stands the longer the flight.
    /// </summary>
    public void RunHide()
    {
        SetSpeed(RunSpeedFactor * _curSpeed);
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (IsDying || player is null || SpawnPoint is null) return;
        SetDestinationNear(SpawnPoint.Position + RunStretch * (Transform.Position - player.Transform.Position), RunSampleRadius);
    }

    public override void WaitHideHealth()
    {
        _isBeaten = false;
        base.WaitHideHealth();
    }

    protected override void SetUp()
    {
        base.SetUp();
        RegisterCallbacks(withHits: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _isBeaten = false;
    }
}

using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.World;

namespace Campfire.Game.Player;

public sealed partial class Kelvo_PlayerBehavior
{
    /// <summary>Seconds after a hit before health starts coming back.</summary>
    public const float RegenerationDelay = 10f;

    public const float RegenerationStep = 2f;

    public const float ShieldSeconds = 7.5f;

    public const float ShieldFadeSeconds = 0.5f;

    public const int ShieldFades = 6;

    /// <summary>The revive shield's mesh, hidden normally.</summary>
    public MeshRenderer? meshShield;

    private TaskHandle? _restoreHealth;
    private TaskHandle? _shield;

    public bool IsRegenerating => _restoreHealth is { IsRunning: true };

    public void TakeDamage(int dmg, bool isPlayer, string killBy)
    {
        if (immortal || _isDead) return;
        ZRUtils.Vibrate(50);

        // Health never goes below 0, so a revive after an overkill gives full health.
        _curData.hp = System.Math.Max(0, _curData.hp - dmg);
        StopRegeneration();
        _restoreHealth = StartCoroutine(RestoreHealth());

        var max = _initData.hp;
        if (DataManager.UserDayLog <= 0)
        {
            if (_curData.hp < max / 2) _curData.hp = max / 2;
            UpdateHealthGauge();
            return;
        }

        UpdateHealthGauge();
        if (_curData.hp <= 0)
        {
            Die(killBy);
            StopRegeneration();
        }
    }

    /// <summary>Heals by a percentage of maximum health and ends any running regeneration.</summary>
    public void RestoreHp(int percent)
    {
        StopRegeneration();
        var max = _initData.hp;
        _curData.hp = System.Math.Min(max, _curData.hp + (int)(percent * max / 100f));
        UpdateHealthGauge();
    }

    /// <summary>Death with a cause name; the revive screen decides what comes next.</summary>
    public void Die(string killBy)
    {
        // A second death before the revive would log and open the screen twice.
        if (_isDead) return;
        _isDead = true;
        DieMovement();
        TrackingEvent.Die(killBy, DataManager.UserEnvironment != 0 ? "night" : "day");
        StopFootstepLoop();

        // Cleared so that walking after a revive starts its loop again.
        _isRunning = false;
        PlayerLinks.Live(PlayerLinks.ReviveScreen)?.ShowRevive();
    }

    /// <summary>Revival after the revive screen's rewarded ad: full health, more food and a short shield.</summary>
    public void Revived()
    {
        _isDead = false;
        if (Transform.Position.Y < -1f && CurrentSpawnPoint() is { } spawn) SetPosition(spawn.Position);
        StopCoroutine(_shield);
        _shield = StartCoroutine(Shield());
        RestoreHp(100);
        AddHungry(20);
        ReviveMovement();
    }

    private static Transform? CurrentSpawnPoint()
    {
        var world = WorldLinks.World;
        return EngineObject.IsAlive(world) && EngineObject.IsAlive(world!.SpawnPoint) ? world.SpawnPoint : null;
    }

    private void StopRegeneration()
    {
        StopCoroutine(_restoreHealth);
        _restoreHealth = null;
    }

    private void UpdateHealthGauge() => _fillHealth?.SetFill(_initData.hp > 0 ? (float)_curData.hp / _initData.hp : 0f);

    private IEnumerator RestoreHealth()
    {
        yield return null;
        var waited = 0f;
        while (waited < RegenerationDelay)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        while (_curData.hp < _initData.hp)
        {
            yield return new WaitForSeconds(RegenerationStep);
            _curData.hp = System.Math.Min(_initData.hp, _curData.hp + (InCampfire ? 5 : 1));
            UpdateHealthGauge();
        }

        _restoreHealth = null;
    }

    private IEnumerator Shield()
    {
        immortal = true;
        if (meshShield is not null) meshShield.Enabled = true;
        yield return null;
        RestoreHeldToolPose();
        yield return new WaitForSeconds(ShieldSeconds);

        if (meshShield is not null)
        {
            var start = meshShield.Color;
            var faint = start.WithAlpha(0.01f);
            for (var fade = 0; fade < ShieldFades; fade++)
            {
                var from = fade % 2 == 0 ? start : faint;
                var to = fade % 2 == 0 ? faint : start;
                var elapsed = 0f;
                while (elapsed < ShieldFadeSeconds)
                {
                    elapsed += Time.DeltaTime;
                    meshShield.Color = Color.Lerp(from, to, Mathf.Clamp01(2f * elapsed));
                    yield return null;
                }
            }

            meshShield.Enabled = false;
        }
        else
        {
            yield return new WaitForSeconds(ShieldFades * ShieldFadeSeconds);
        }

        immortal = false;
        _shield = null;
    }
}

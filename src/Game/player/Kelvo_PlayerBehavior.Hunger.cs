using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

public sealed partial class Kelvo_PlayerBehavior
{
    public const int MaxHungry = 100;

    public const float HungerStepSeconds = 5f;

    public const float HungerStepSprintSeconds = 2f;

    public const float StarveSeconds = 10f;

    /// <summary>Hunger is saved only at these steps, so a relaunch resumes at the last one passed.</summary>
    public const int HungrySaveStep = 20;

    public const string HungryNotice = "You are hungry find some fruit to eat";

    /// <summary>Adds food to the current hunger, up to 100, and saves it.</summary>
    public void AddHungry(int value)
    {
        // From the current hunger, not the last saved step, so eating never gives back burnt food.
        var hungry = _curData.hungry + value;
        if (hungry > MaxHungry)
        {
            hungry = MaxHungry;
            _cacheTimeHungry = 0f;
        }

        DataManager.UserHungry = hungry;
        _curData.hungry = hungry;
        _fillHungry?.SetFill(hungry / 100f);
    }

    /// <summary>Sprint on or off, from the HUD's sprint toggle.</summary>
    public void SetSprint(bool sprint)
    {
        if (_isRunning)
        {
            var sounds = PlayerLinks.CurrentSounds;
            sounds.PlayRun(!_isSprint);
            sounds.PlayWalk(_isSprint);
        }

        _isSprint = sprint;
        SetMovementSpeed(sprint ? _curData.speedSprint : _curData.speed);
    }

    private void UpdateHunger()
    {
        _cacheTimeHungry += Time.DeltaTime;
        if (_curData.hungry <= 0)
        {
            if (_cacheTimeHungry <= StarveSeconds) return;
            _cacheTimeHungry = 0f;
            PlayerLinks.CurrentSounds.PlayHungry();
            PlayerLinks.Live(PlayerLinks.Notices)?.ShowNoti(HungryNotice, NotifyType.Warning);
            TakeDamage(_dmgSourceHungry, false, "hungry");
            return;
        }

        if (_cacheTimeHungry <= (_isSprint ? HungerStepSprintSeconds : HungerStepSeconds)) return;
        _curData.hungry -= 1;
        _fillHungry?.SetFill(_curData.hungry / 100f);
        _cacheTimeHungry = 0f;
        if (_curData.hungry % HungrySaveStep == 0) DataManager.UserHungry = _curData.hungry;
    }

    private void StopFootstepLoop()
    {
        var sounds = PlayerLinks.CurrentSounds;
        if (_isSprint) sounds.PlayRun(false);
        else sounds.PlayWalk(false);
    }
}

/*
 * Takes the place of the player's outward links and keeps what arrives through them for later
 * assertions. RegisterAll puts one instance behind four static links, so calls to the HUD, revive
 * screen, notices and sounds end up in the same object.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

/// <summary>Stands in for the HUD, the revive screen, the notices, the sounds and the world, recording each call.</summary>
internal sealed class PlayerRecorder : IPlayerHud, IReviveScreen, INoticeBoard, IPlayerSounds
{
    public RecordingGauge Hungry { get; } = new();

    public RecordingGauge Health { get; } = new();

    /// <summary>
    /// Holds sounds in call order, with looping ones written as separate on and off entries.
    /// </summary>
    public List<string> Sounds { get; } = new();

    public List<(string Term, NotifyType Type)> Notices { get; } = new();

    public int ReviveShown { get; private set; }

    public IPlayerGauge HungryGauge => Hungry;

    public IPlayerGauge HealthGauge => Health;

    /// <summary>
    /// Has to run before the player is initialised, or the first gauge fills would miss the
    /// recorder.
    /// </summary>
    public static PlayerRecorder RegisterAll()
    {
        var recorder = new PlayerRecorder();
        PlayerLinks.Hud = recorder;
        PlayerLinks.ReviveScreen = recorder;
        PlayerLinks.Notices = recorder;
        PlayerLinks.Sounds = recorder;
        return recorder;
    }

    public void ShowRevive() => ReviveShown++;

    public void ShowNoti(string term, NotifyType type) => Notices.Add((term, type));

    public void PlayWalk(bool play) => Sounds.Add(play ? "walk on" : "walk off");

    public void PlayRun(bool play) => Sounds.Add(play ? "run on" : "run off");

    public void PlayHungry() => Sounds.Add("hungry");

    public void PlayJump() => Sounds.Add("jump");

    public void PlayCongratulation() => Sounds.Add("congratulation");
}

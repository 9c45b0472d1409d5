/*
 * Gives the HUD tests one object that answers several game interfaces and remembers what was asked
 * of it. RegisterAll puts it into the static links that game code calls through, and tests then
 * read its lists and prompt state. Nothing is displayed, and the stored callbacks run only when a
 * test invokes PromptClick or calls CompleteReward.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Hud;

/// <summary>
/// Stands in for the boot's toast, the shared click prompt, the tool stands, the fishing screen, the tutorial,
/// the rewarded ads and the item popups, recording every call in one journal.
/// </summary>
internal sealed class PlayRecorder : IBootComponent, IClickPrompt, IToolStands, IFishingScreen, ITutorialAdvance, IRewardedAds, IItemNotice
{
    public List<string> Calls { get; } = new();

    public List<string> Toasts { get; } = new();

    /// <summary>
    /// Popups by tool type go here and not into Calls, so their order against other calls is not
    /// kept.
    /// </summary>
    public List<(ToolType Type, int Amount)> Popups { get; } = new();

    /// <summary>The prompt's last click action, while it shows.</summary>
    public Action? PromptClick { get; private set; }

    public bool PromptShown { get; private set; }

    public bool PromptAds { get; private set; }

    public Action? PendingReward { get; private set; }

    public int CountOpenApp => 2;

    /// <summary>
    /// The links are static, so a new call replaces the previous recorder and a test must read the
    /// one returned here.
    /// </summary>
    public static PlayRecorder RegisterAll()
    {
        var recorder = new PlayRecorder();
        ProgressLinks.Boot = recorder;
        ResourceLinks.ClickPrompt = recorder;
        ResourceLinks.ToolStands = recorder;
        ResourceLinks.FishingScreen = recorder;
        ResourceLinks.Tutorial = recorder;
        InteractionLinks.RewardedAds = recorder;
        InteractionLinks.ItemNotice = recorder;
        return recorder;
    }

    public void Notify(string term)
    {
        Toasts.Add(term);
        Calls.Add("Toast " + term);
    }

    public void DisplayClickBtn(Transform? parent, string term, bool showAds, bool hideOnClick, Action onClick)
    {
        PromptShown = true;
        PromptAds = showAds;
        // Hides first and runs the action second, so an action that shows a new prompt leaves it
        // showing.
        PromptClick = () =>
        {
            if (hideOnClick) PromptShown = false;
            onClick();
        };
        Calls.Add($"Prompt {term} ads={showAds}");
    }

    /// <summary>
    /// Clears the prompt whichever parent asks, since the parent is not compared with the one that
    /// showed it.
    /// </summary>
    public void HideClickBtn(Transform? parent, bool unparent)
    {
        PromptShown = false;
        PromptClick = null;
        Calls.Add("HidePrompt");
    }

    public void CheckInsAgain(ToolType toolType) => Calls.Add("CheckInsAgain " + toolType);

    public void InitToShow() => Calls.Add("Fishing");

    public void NextTutor() => Calls.Add("NextTutor");

    public void ShowReward(string level, AdsAdapterManager.Where where, Action onComplete, Action? onFail)
    {
        PendingReward = onComplete;
        Calls.Add("Reward " + where);
    }

    public void DisplayNoti(ToolType toolType, int amount) => Popups.Add((toolType, amount));

    public void DisplayNoti(Campfire.Engine.UI.Sprite? sprite, int amount) => Calls.Add($"Popup {sprite?.Name} {amount}");

    /// <summary>The pending rewarded ad is watched to its end.</summary>
    public void CompleteReward()
    {
        // The pending action is cleared before it runs, so a reward that asks for another ad keeps
        // its new action, and a second completion does nothing.
        var reward = PendingReward;
        PendingReward = null;
        reward?.Invoke();
    }
}

using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Services;

/// <summary>
/// On the boot object: tells the player once, through the game's notices, that progress is not being saved when
/// the save store stops taking writes (at launch or during play). The notice waits for the loading screen to go.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    public const string Term = "progress_not_saved";

    private ISavingStatus? _status;
    private bool _pending;

    /// <summary>The notice waits for a screen to show it on.</summary>
    public bool Pending => _pending;

    protected override void Awake()
    {
        _status = App.Current.Store as ISavingStatus;
        if (_status is null) return;
        _status.SavingStopped += OnSavingStopped;
        if (!_status.IsSaving) _pending = true;
    }

    protected override void Update()
    {
        if (!_pending || !InitGame.LoadComplete) return;
        if (Kelvo_UIController.Instance?.uiNotify is not { } notices) return;
        _pending = false;
        notices.ShowNoti(Term, NotifyType.Error);
    }

    protected override void OnDestroy()
    {
        if (_status is not null) _status.SavingStopped -= OnSavingStopped;
    }

    private void OnSavingStopped() => _pending = true;
}

using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// The game scene's screens: registered by their exact type, reachable by type from anywhere, and popups shown
/// one at a time from a first-in-first-out queue. One per load of the game scene.
/// </summary>
public sealed class Kelvo_UIController : Behaviour
{
    private static Kelvo_UIController? _instance;
    private static Dictionary<Type, BaseUI> _pagesLink = new();

    public Kelvo_UINoInternet? uiNoInternet;
    public Kelvo_UIForceUpdate? uiForceUpdate;
    public Kelvo_UIGame? uiGame;
    public Kelvo_UINotify? uiNotify;

    /// <summary>The camera drag area over the play view; the settings give it the saved sensitivity.</summary>
    public Kelvo_CameraTouchController? camTouchController;
    public List<BaseUI?> uis = new();

    private readonly Queue<BaseUI> _uiShow = new();
    private BaseUI? _curPopup;

    static Kelvo_UIController() => StaticResets.Register(() =>
    {
        _instance = null;
        _pagesLink = new Dictionary<Type, BaseUI>();
    });

    public static Kelvo_UIController? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The screen holding the popup slot, if any.</summary>
    public BaseUI? CurrentPopup => _curPopup;

    /// <summary>Screens waiting for the slot, first to show first.</summary>
    public IReadOnlyCollection<BaseUI> Waiting => _uiShow;

    /// <summary>
    /// Registers the listed screens and initialises them, then the three screens the controller holds directly.
    /// Two screens of one type are a fault of the scene, not of a player's data: it raises, and the rest of the
    /// registration is abandoned.
    /// </summary>
    /// <exception cref="InvalidOperationException">Two screens of one type are in the list.</exception>
    public void Initialise()
    {
        _instance = this;
        _pagesLink = new Dictionary<Type, BaseUI>();
        foreach (var ui in uis)
        {
            if (ui is null) continue;
            if (!_pagesLink.TryAdd(ui.GetType(), ui))
                throw new InvalidOperationException("Two screens of type " + ui.GetType().Name + " in the screen list");

            ui.InitialiseUI();
        }

        InitialiseDirect(uiForceUpdate, nameof(uiForceUpdate));
        InitialiseDirect(uiNoInternet, nameof(uiNoInternet));
        InitialiseDirect(uiGame, nameof(uiGame));
    }

    /// <summary>Shows the screen now when the slot is free; otherwise queues it unless it is already waiting.</summary>
    public void ShowPopup(BaseUI? popup)
    {
        if (popup is null)
        {
            DebugLogger.LogError(this, "Null popup to show");
            return;
        }

        if (_curPopup is null)
        {
            TakeSlot(popup);
            return;
        }

        if (!_uiShow.Contains(popup)) _uiShow.Enqueue(popup);
    }

    /// <summary>
    /// Shows the screen over <paramref name="popupOverride"/> when that holds the slot, without taking the slot;
    /// with the slot free it is an ordinary show, and behind any other popup it is queued (even twice).
    /// </summary>
    public void ShowPopup(BaseUI? popup, BasePopup? popupOverride)
    {
        if (popup is null)
        {
            DebugLogger.LogError(this, "Null popup to show");
            return;
        }

        if (_curPopup is null)
        {
            TakeSlot(popup);
        }
        else if (popupOverride is not null && ReferenceEquals(_curPopup, popupOverride))
        {
            popup.Show();
        }
        else
        {
            _uiShow.Enqueue(popup);
        }
    }

    /// <summary>Releases the slot held by <paramref name="popup"/> and hands it to the next waiting screen.</summary>
    public void HidePopup(BaseUI popup)
    {
        if (!ReferenceEquals(_curPopup, popup)) return;
        if (_uiShow.Count == 0)
        {
            _curPopup = null;
            return;
        }

        var next = _uiShow.Dequeue();
        _curPopup = next;
        next.ShowFromQueue();
    }

    public static T? GetUI<T>() where T : BaseUI
    {
        if (_pagesLink.TryGetValue(typeof(T), out var ui) && IsAlive(ui)) return (T)ui;
        DebugLogger.LogError(nameof(Kelvo_UIController) + ": No screen of type " + typeof(T).Name + " is registered");
        return null;
    }

    /// <summary>A popup goes through the queue; any other screen is shown at once unless it already shows.</summary>
    public static void ShowUI<T>() where T : BaseUI
    {
        var ui = GetUI<T>();
        if (ui is null) return;
        if (ui is BasePopup)
        {
            var controller = Instance;
            if (controller is null)
            {
                DebugLogger.LogError(nameof(Kelvo_UIController) + ": No screen controller to queue " + typeof(T).Name);
                return;
            }

            controller.ShowPopup(ui);
        }
        else if (!ui.isShow)
        {
            ui.Show();
        }
    }

    public static void HideUI<T>() where T : BaseUI
    {
        var ui = GetUI<T>();
        if (ui is not null && ui.isShow) ui.Hide();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void TakeSlot(BaseUI popup)
    {
        _curPopup = popup;
        popup.Show();
    }

    private void InitialiseDirect(BaseUI? ui, string field)
    {
        if (ui is null)
        {
            DebugLogger.LogError(this, "Null " + field);
            return;
        }

        ui.InitialiseUI();
    }
}

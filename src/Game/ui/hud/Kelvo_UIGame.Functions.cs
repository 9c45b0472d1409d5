using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>The three context buttons: the held tool's actions, placed by priority and preferred slot.</summary>
public sealed partial class Kelvo_UIGame
{
    public Kelvo_UIItemFunction?[] funcItem = new Kelvo_UIItemFunction?[ContextButtonBoard.SlotCount];

    private static Action<IUIFunction?, bool>? _onFuncActiveEvent;
    private readonly ContextButtonBoard _board = new();

    /// <summary>
    /// Providers register their buttons with (provider, true) and leave with (provider, false); (none, false)
    /// asks for a refresh.
    /// </summary>
    public static event Action<IUIFunction?, bool>? OnFuncActiveEvent
    {
        add => _onFuncActiveEvent += value;
        remove => _onFuncActiveEvent -= value;
    }

    public ContextButtonBoard Board => _board;

    /// <summary>Raises <see cref="OnFuncActiveEvent"/>.</summary>
    public static void FuncActive(IUIFunction? provider, bool add) => _onFuncActiveEvent?.Invoke(provider, add);

    public void ActiveFunc(IUIFunction? uiFunction, bool add)
    {
        if (_board.Change(uiFunction, add)) HideAllFunctions();
        foreach (var placement in _board.Reassign())
        {
            var button = placement.Slot < funcItem.Length ? funcItem[placement.Slot] : null;
            button?.Show(IconOf(placement.Type), placement.Ads);
        }
    }

    public void Func1Clicked() => FuncClicked(0);

    public void Func2Clicked() => FuncClicked(1);

    public void Func3Clicked() => FuncClicked(2);

    private void FuncClicked(int slot) => _board.ActionOf(slot)?.Invoke();

    private void HideAllFunctions()
    {
        foreach (var button in funcItem) button?.Hide();
    }

    private static Sprite? IconOf(FunctionType type) => ResourceLinks.GameData?.GetDataUIFunction(type).sprite.ToSprite();
}

using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// A key that presses the sprint button, as a click on it would: only while the button is on screen with nothing
/// over it (no popup, no ad), so the key reaches no more than the pointer could.
/// </summary>
public sealed class SprintKey : Behaviour
{
    public const Key DefaultKey = Key.LeftShift;

    public Key key = DefaultKey;
    public ButtonEffect? button;

    private bool _pressed;

    protected override void Update()
    {
        if (button is null) return;
        if (Input.GetKeyDown(key) && IsReachable(button))
        {
            _pressed = true;
            button.EffectDown();
            button.OnClick.Invoke();
        }
        else if (_pressed && !Input.GetKey(key))
        {
            _pressed = false;
            button.EffectUp();
        }
    }

    private static bool IsReachable(ButtonEffect button)
    {
        if (!button.GameObject.ActiveInHierarchy) return false;
        var rect = button.GetComponent<RectTransform>();
        if (rect is null) return false;
        var hit = UISystem.Current.EventSystem.Raycast(rect.GetScreenRect().Center);
        for (var walk = hit?.Transform; walk is not null; walk = walk.Parent)
        {
            if (ReferenceEquals(walk.GameObject, button.GameObject)) return true;
        }

        return false;
    }
}

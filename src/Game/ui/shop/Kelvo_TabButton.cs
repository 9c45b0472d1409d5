using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>One of the shop's tab buttons: pressing it selects its tab; the selected one is lit.</summary>
public sealed class Kelvo_TabButton : Behaviour
{
    public ButtonEffect? btnClick;
    public Image? bg;

    public void Init(Action action) => btnClick?.OnClick.AddListener(() => action());

    public bool Selected { get; private set; }

    public void Select()
    {
        Selected = true;
        if (bg is not null) bg.Color = UiStyle.Ember;
    }

    public void NotSelect()
    {
        Selected = false;
        if (bg is not null) bg.Color = UiStyle.Ash;
    }
}

using Campfire.Game.UI;

namespace Campfire.Game.Tests.UI.Framework;

/// <summary>A popup that counts how often it was shown and how often its closing steps ran.</summary>
public sealed class ProbePopup : BasePopup
{
    public int Shown { get; private set; }

    public int Hidden { get; private set; }

    public override void Show()
    {
        Shown++;
        base.Show();
    }

    public override void OnHidden()
    {
        Hidden++;
        base.OnHidden();
    }
}

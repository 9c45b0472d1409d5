using Campfire.Engine;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// One screen of the game as the stage puts it up: its name, and how to bring it on screen in the running game.
/// <see cref="Show"/> answers the roots whose labels belong to the screen; <see cref="OnPanel"/> says it stands on
/// an opaque bark panel (a popup), as every screen but the HUD and the menu does.
/// </summary>
public sealed record StagedScreen(string Name, Func<GameScreensStage, IReadOnlyList<Component>> Show, bool OnPanel = true)
{
    public override string ToString() => Name;
}

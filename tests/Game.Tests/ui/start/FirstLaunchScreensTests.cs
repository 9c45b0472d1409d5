/*
 * Drives a booted game through a simulated host to check the first-launch path: confirming the
 * language screen opens the name popup, whose OK button stores the name and starts the game. One
 * test sets the stored open count to 1 first and checks that the main menu takes the place of both
 * screens. Typed text and key presses reach the game on the next Step, so a Step has to come
 * before the field or Input is read.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.UI.Start;

[Collection("Game")]
public sealed class FirstLaunchScreensTests
{
    [Fact]
    public void TheNameFieldTakesTypingWithBackspaceAndALimitAndStoresTheTrimmedName()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Button_OK_Click();
        var popup = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        var field = popup.inputFieldName!;
        Assert.True(popup.isShow);
        Assert.True(field.Focused);
        Assert.True(field.placeholder!.ActiveSelf);

        boot.Host.TypeText("  Mir");
        boot.Host.Step();
        // The control character must not reach the field. Only the x is added, and the Backspace
        // in the next frame removes it, so typing "a " afterwards turns "  Mir" into "  Mira ".
        boot.Host.TypeText("x\u0007");
        boot.Host.Step();
        boot.Host.PressKey(Key.Backspace);
        boot.Host.Step();
        boot.Host.ReleaseKey(Key.Backspace);
        boot.Host.TypeText("a ");
        boot.Host.Step();
        Assert.Equal("  Mira ", field.Text);

        // A slow frame sees a typo and its Backspace together.
        boot.Host.TypeText("q");
        // Text has to be applied before the Backspace of the same frame. The other order would
        // delete the trailing space and leave "  Miraq".
        boot.Host.PressKey(Key.Backspace);
        boot.Host.Step();
        boot.Host.ReleaseKey(Key.Backspace);
        Assert.Equal("  Mira ", field.Text);

        var shown = new HashSet<string>();
        // Ninety frames span both states of the blinking caret. The set keeps distinct label
        // texts, so exactly two may remain: the bare name and the name with the caret.
        for (var i = 0; i < 90; i++)
        {
            boot.Host.Step();
            shown.Add(field.textLabel!.Text);
        }

        Assert.Equal(new[] { "  Mira ", "  Mira " + TextField.Caret }.ToHashSet(), shown);

        // Seven characters are already in the field and sixteen more would make 23, so the text is
        // cut at the limit.
        boot.Host.TypeText("0123456789abcdef");
        boot.Host.Step();
        Assert.Equal(GameScreensLimit(), field.Text.Length);

        field.Text = "  Mira ";
        popup.okButton!.OnClick.Invoke();
        Assert.Equal("Mira", DataManager.UserName);
        Assert.Equal("Mira", boot.Store.GetString("user_name", ""));
        Assert.True(Kelvo_GameController.Instance!.Started);
        Assert.False(field.Focused);
    }

    [Fact]
    public void TheKeysTypedIntoTheNameMoveNothingElseUntilItCloses()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Button_OK_Click();
        var popup = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        // Neither key is released in this test, so both are still held when the popup closes and
        // gameplay input sees them without a new press.
        boot.Host.PressKey(Key.W);
        boot.Host.PressKey(Key.Space);
        boot.Host.TypeText("w ");
        boot.Host.Step();
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.Equal("w ", popup.EnteredName);

        popup.okButton!.OnClick.Invoke();
        boot.Host.Step();
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        Assert.True(Input.GetKey(Key.Space));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void AnEmptyNameKeepsTheStoredOneAndStillStartsTheGameOnce(string typed)
    {
        using var boot = new BootFixture();
        boot.Store.SetString("user_name", "Zed");
        boot.LaunchToGame();
        var starts = 0;
        // Subscribing after the launch but before the popup closes counts just the start that the
        // OK button causes.
        Kelvo_GameController.LoadDataGameEvent += () => starts++;
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Button_OK_Click();
        var popup = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        boot.Host.TypeText(typed);
        boot.Host.Step();

        popup.okButton!.OnClick.Invoke();
        Assert.Equal("Zed", DataManager.UserName);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void ALaterLaunchWithTheMenuStartsAtPlayWithoutTheFirstLaunchScreens()
    {
        using var boot = new BootFixture(editData: data => data.useMainMenu = true);
        // A stored count of 1 makes this launch a later one, which skips the language and name
        // screens.
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        var starts = 0;
        Kelvo_GameController.LoadDataGameEvent += () => starts++;
        var menu = Kelvo_UIController.GetUI<Kelvo_UIMainMenu>()!;
        Assert.True(menu.isShow);
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.isShow);
        Assert.False(Kelvo_GameController.Instance!.Started);

        menu.btnPlay!.OnClick.Invoke();
        Assert.False(menu.isShow);
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!.isShow);
        Assert.True(Kelvo_GameController.Instance.Started);
        Assert.True(Kelvo_UIGame.Instance!.isShow);
        Assert.Equal(1, starts);
        Assert.True(Kelvo_WorldController.EnvironmentController!.CanCountUp);
    }

    private static int GameScreensLimit() => Scenes.GameScreens.NameLimit;
}

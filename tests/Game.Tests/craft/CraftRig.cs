using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Camp;
using Campfire.Game.Tests.Hud;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.Craft;

/// <summary>
/// The play fixture (HUD, player at the origin, item pools, analytics) with the shipped crafting boards, the
/// building pools, the blueprint's template, a campfire of radius 8 at the origin, the shared prompts, the notices
/// recorded, and the crafting popup built (its initialisation on <see cref="Open"/>, after the test's saved state).
/// </summary>
internal sealed class CraftRig : IDisposable
{
    public CraftRig(Action? saved = null, Action<Kelvo_GameData>? editData = null)
    {
        Play = new PlayFixture(inventory: saved);
        editData?.Invoke(Play.Content.GameData);
        Notices = new NoticeLog();
        WorldLinks.Notices = Notices;
        Play.Pools.buildingPools = BuildingTemplates.CreatePools(Play.Content.Models);
        BlueprintToolTemplate.Register();
        Prompts = new GameObject("Indicators").AddComponent<Kelvo_IndicatorController>();
        PromptOverlay.Assemble(Prompts);
        Prompts.Initialise();
        Campfire = new GameObject("Campfire").AddComponent<Kelvo_Campfire>();
        Campfire.distanceDrop = 8f;
        Canvas = UIBuilder.CreateCanvas("Screens", 0).RectTransform;
        Screen = CraftScreenBuilder.BuildPopup(Canvas);
        Play.Host.Step();
    }

    public PlayFixture Play { get; }

    public HeadlessHost Host => Play.Host;

    public NoticeLog Notices { get; }

    public Kelvo_IndicatorController Prompts { get; }

    public Kelvo_Campfire Campfire { get; }

    public RectTransform Canvas { get; }

    public Kelvo_UICraft Screen { get; private set; }

    public Kelvo_PlayerBehavior Player => Play.RequirePlayer;

    public IEnumerable<AnalyticsEvent> Events(string name) => Play.Services.Analytics.Events.Where(e => e.Name == name);

    /// <summary>Initialises and shows the popup, as a load of the game scene and a tap on the table do.</summary>
    public Kelvo_UICraft Open()
    {
        Screen.InitialiseUI();
        Screen.Show();
        Host.Step();
        return Screen;
    }

    /// <summary>Destroys the popup and builds a fresh one from the saved state, as a reload of the game scene does.</summary>
    public Kelvo_UICraft Reload()
    {
        EngineObject.Destroy(Screen.GameObject);
        Host.Step();
        Screen = CraftScreenBuilder.BuildPopup(Canvas);
        return Open();
    }

    public Kelvo_UIItemCraft Slot(CraftType craftType, int board = -1) =>
        Screen.Boards.Where((_, i) => board < 0 || i == board).SelectMany(b => b.ItemCrafts).First(s => s.CurData.craftType == craftType);

    /// <summary>Taps a slot and its craft button.</summary>
    public Kelvo_UIItemCraft Craft(CraftType craftType, int board = -1)
    {
        var slot = Slot(craftType, board);
        slot.Clicked();
        Screen.uiInforCraft!.CraftClicked();
        return slot;
    }

    public void Seconds(double seconds) => Host.AdvanceScaled(seconds);

    /// <summary>Holds a blueprint kind (one copy saved) and equips it from the bar.</summary>
    public Kelvo_ToolBlueprint Hold(ToolType blueprint)
    {
        if (DataManager.GetUserTool(blueprint) < 0)
        {
            DataManager.SetUserTool(blueprint, 0);
            Kelvo_UIGame.Instance!.AddTool(blueprint, true);
        }

        if (Kelvo_UIGame.Instance!.SelectedSlot?.ToolType != blueprint) Play.Select(blueprint);
        Host.Step();
        return (Kelvo_ToolBlueprint)Player.Tools[blueprint];
    }

    /// <summary>A preview of a kind taken from its pool and started at a position, as the blueprint does.</summary>
    public Kelvo_BuildingMode Preview(CraftType craftType, Vector3 position)
    {
        var building = Play.Pools.GetBuildingObj(craftType)!.GetComponent<Kelvo_BuildingMode>()!;
        building.Building(craftType, DataManager.GetBuilding(craftType)?.Count ?? 0, position);
        building.NotCanPlace();
        return building;
    }

    public void Dispose() => Play.Dispose();
}

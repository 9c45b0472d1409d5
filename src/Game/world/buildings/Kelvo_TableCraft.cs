using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// The crafting table in the camp: its labels show the planks and screws at hand, its model follows the crafting
/// level, and the player who comes within 2 m gets the "Craft" prompt that opens the crafting screen.
/// </summary>
public sealed class Kelvo_TableCraft : Kelvo_BaseBuilding, Kelvo_IDistanceToggle
{
    public const string CraftTerm = "Craft";

    public float distanceHide = 2f;
    public Label? plankText;
    public Label? screwText;
    public string nameIndicator = CraftTerm;
    public Transform? parentIndicator;
    public Transform? parentModel;

    /// <summary>The table's model by crafting level; the entry of level 0 is not used, the scene's model stands for it.</summary>
    public GameObject?[] models = Array.Empty<GameObject?>();

    public GameObject? curModel;

    static Kelvo_TableCraft() => StaticResets.Register(() => OnUpgradeTableCraft = null);

    /// <summary>Raised by the crafting screen after each upgrade of the table.</summary>
    public static event Action? OnUpgradeTableCraft;

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT => distanceHide;

    public Vector3 OriginPositionOfDT => Transform.Position;

    public static bool HasUpgradeListeners => OnUpgradeTableCraft is not null;

    public static void RaiseUpgrade() => OnUpgradeTableCraft?.Invoke();

    public override void Init()
    {
        Kelvo_DistanceToggle.AddObject(this);
        OnChangePlank();
        OnChangeScrew();
        Unsubscribe();
        DataManager.OnChangePlankEvent += OnChangePlank;
        DataManager.OnChangeScrewEvent += OnChangeScrew;
        OnUpgradeTableCraft += ChangeModel;
        ChangeModel();
    }

    public void OnChangePlank()
    {
        if (plankText is not null) plankText.Text = DataManager.UserPlank.ToString(CultureInfo.InvariantCulture);
    }

    public void OnChangeScrew()
    {
        if (screwText is not null) screwText.Text = DataManager.UserScrew.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The model of the current crafting level replaces the shown one; level 0 keeps the scene's.</summary>
    public void ChangeModel()
    {
        var level = DataManager.UserLevelCraft;
        if (level == 0) return;
        if (level >= models.Length || models[level] is not { } template)
        {
            DebugLogger.LogError(this, "Null table model of level " + level);
            return;
        }

        if (curModel is not null) Destroy(curModel);
        curModel = GameObject.Instantiate(template, parentModel ?? Transform);
        curModel.Transform.LocalPosition = Vector3.Zero;
        curModel.Transform.LocalRotation = Quaternion.Identity;
        curModel.SetActive(true);
    }

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, false, false, OpenCraft);
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
    }

    protected override void OnDisable()
    {
        Kelvo_DistanceToggle.RemoveObject(this);
        Unsubscribe();
    }

    private static void OpenCraft() => Kelvo_UIController.ShowUI<Kelvo_UICraft>();

    private void Unsubscribe()
    {
        DataManager.OnChangePlankEvent -= OnChangePlank;
        DataManager.OnChangeScrewEvent -= OnChangeScrew;
        OnUpgradeTableCraft -= ChangeModel;
    }
}

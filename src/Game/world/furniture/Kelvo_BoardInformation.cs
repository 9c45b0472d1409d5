using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The information board in the camp: one row per missing child, each unlocked once the child before is found.
/// The player within 1.5 m may open the list of where the children were last seen.
/// </summary>
public sealed class Kelvo_BoardInformation : Kelvo_BaseBuilding, Kelvo_IDistanceToggle
{
    public const string ViewTerm = "View location";

    public float distanceHide = 1.5f;
    public string nameIndicator = ViewTerm;
    public Transform? parentIndicator;

    /// <summary>The rows by child, index = colour - 1.</summary>
    public IMissingChildRow?[] childrenMissing = Array.Empty<IMissingChildRow?>();

    static Kelvo_BoardInformation() => StaticResets.Register(() => OpenViewLocation = null);

    /// <summary>Opens the list of missing children; the screen that shows it registers here.</summary>
    public static Action? OpenViewLocation { get; set; }

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT => distanceHide;

    public Vector3 OriginPositionOfDT => Transform.Position;

    /// <summary>
    /// Marks every rescued child, in whatever order they were rescued: any key opens any lock, so a later child
    /// may be found before an earlier one and must still show after a reload.
    /// </summary>
    public override void Init()
    {
        Kelvo_DistanceToggle.AddObject(this);
        DataManager.OnChangeRecusedKidEvent -= ChangeRecusedKid;
        DataManager.OnChangeRecusedKidEvent += ChangeRecusedKid;
        foreach (var colour in Enum.GetValues<KidColor>()) ChangeRecusedKid(colour);
    }

    /// <summary>A child's state changed: only a rescue marks its row, so a reset's events leave the rows alone.</summary>
    public void ChangeRecusedKid(KidColor colour)
    {
        if (!DataManager.GetRecusedKid(colour)) return;
        var row = (int)colour - 1;
        if (row >= 0 && row < childrenMissing.Length) childrenMissing[row]?.ChildrenFound();
        var next = (int)colour;
        if (next >= 0 && next < childrenMissing.Length) childrenMissing[next]?.Unlock();
    }

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, false, true, ViewLocation);
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
    }

    protected override void OnDisable()
    {
        Kelvo_DistanceToggle.RemoveObject(this);
        DataManager.OnChangeRecusedKidEvent -= ChangeRecusedKid;
    }

    private void ViewLocation()
    {
        if (OpenViewLocation is null) DebugLogger.LogError(this, "Null missing-children screen");
        else OpenViewLocation();
    }
}

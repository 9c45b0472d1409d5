using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The group of tool stands: it offers the next level of the tools the player can still raise, one random kind
/// per stand, and refills the stands whose kind stops being on offer. With nothing left to offer the group removes
/// itself, and from then on every call does nothing.
/// </summary>
public sealed class Kelvo_ToolInMap : Behaviour, IToolStands
{
    public Kelvo_ToolItemInMap[] toolItemInMaps = Array.Empty<Kelvo_ToolItemInMap>();

    private readonly List<ToolType> _toolTypes = new();
    private bool _removed;

    /// <summary>The draws of the offers.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The kinds on offer.</summary>
    public IReadOnlyList<ToolType> Candidates => _toolTypes;

    public bool IsRemoved => _removed;

    /// <summary>Builds the offer from the saved levels and fills every stand; at scene start.</summary>
    public void Initialise()
    {
        if (_removed) return;
        ResourceLinks.ToolStands = this;
        _toolTypes.Clear();
        _toolTypes.AddRange(ToolStandRules.Candidates(DataManager.GetUserTool(), type => ResourceLinks.GameData?.GetToolData(type)));
        if (_toolTypes.Count == 0)
        {
            DestroyAll();
            return;
        }

        foreach (var stand in toolItemInMaps) InsModel(stand);
    }

    /// <summary>A kind leaves the offer: the stands that showed it, or lost their drop, get a new one.</summary>
    public void CheckInsAgain(ToolType type)
    {
        if (_removed) return;
        _toolTypes.Remove(type);
        if (_toolTypes.Count == 0)
        {
            DestroyAll();
            return;
        }

        foreach (var stand in toolItemInMaps)
        {
            if (!IsAlive(stand)) continue;
            var drop = stand.GetToolDrop();
            var kept = IsAlive(drop) && drop!.GameObject.ActiveInHierarchy && drop.IsOnMapAvailable && _toolTypes.Contains(drop.ToolType);
            if (kept) continue;
            stand.DestroyModel();
            InsModel(stand);
        }
    }

    /// <summary>Fills a stand with a kind on offer, drawn at random, at its saved level plus one.</summary>
    public void InsModel(Kelvo_ToolItemInMap stand)
    {
        if (_removed || _toolTypes.Count == 0 || !IsAlive(stand)) return;
        var type = _toolTypes.Count == 1 ? _toolTypes[0] : _toolTypes[Random.Next(_toolTypes.Count)];
        stand.Init(type, DataManager.GetUserTool(type) + 1);
    }

    /// <summary>The group gives its drops back and removes its scene object with every stand on it.</summary>
    public void DestroyAll()
    {
        if (_removed) return;
        _removed = true;
        foreach (var stand in toolItemInMaps)
        {
            if (IsAlive(stand)) stand.DestroyModel();
        }

        if (ReferenceEquals(ResourceLinks.ToolStands, this)) ResourceLinks.ToolStands = null;
        Destroy(GameObject);
    }

    public void OffIconAds()
    {
        foreach (var stand in toolItemInMaps)
        {
            if (IsAlive(stand)) stand.OffIconAds();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ResourceLinks.ToolStands, this)) ResourceLinks.ToolStands = null;
    }
}

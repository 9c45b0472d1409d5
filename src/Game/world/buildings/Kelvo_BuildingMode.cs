using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// A building placed from a blueprint. While the blueprint is held it is a preview without a collider, tinted
/// green where it may stand and red where it may not, turning in steps of 15 degrees; once placed it takes its own
/// colours and collider back and is saved under the next index of its kind. Saved buildings are rebuilt at load.
/// </summary>
public class Kelvo_BuildingMode : Kelvo_BaseBuilding
{
    public const float RotateStep = 15f;
    public const string NotPlaceTerm = "Not place here";

    /// <summary>The building may only stand within the camp radius.</summary>
    public bool needInZoneCampFire;

    /// <summary>The renderers tinted during the preview.</summary>
    public MeshRenderer[] mesh = Array.Empty<MeshRenderer>();

    public Collider? myCollider;

    protected CraftType _craftType;
    protected ItemToolData? _curData;
    protected Kelvo_Campfire? _campFire;
    protected int _index = 1;
    protected bool _canPlace = true;

    private readonly Dictionary<MeshRenderer, (Color Color, bool Unlit)> _materInits = new();
    private bool _hasKind;

    public CraftType CraftType => _craftType;

    /// <summary>The building's key in the saved list of its kind.</summary>
    public int Index => _index;

    public bool IsPlaceable => _canPlace;

    /// <summary>The blueprint data of the kind; its damage serves the spike and the trap.</summary>
    public ItemToolData? Data => _curData;

    /// <summary>Starts a preview (or a rebuild) of a kind at a position under the given saved index.</summary>
    public void Building(CraftType craftType, int index, Vector3 pos)
    {
        _index = index;
        if (!_hasKind || craftType != _craftType)
        {
            _hasKind = true;
            _craftType = craftType;
            _curData = ResourceLinks.GameData?.GetToolData(Consts.SwitchToolType(craftType));
            if (_materInits.Count == 0) RecordMaterials();
        }

        Transform.Position = pos;
        Init();
    }

    public override void Init()
    {
        if (myCollider is not null) myCollider.Enabled = false;
        GameObject.SetActive(true);
        if (needInZoneCampFire) _campFire = CampfireOfWorld();
    }

    /// <summary>The per-frame placement test of the preview.</summary>
    public void CheckPlace()
    {
        if (needInZoneCampFire)
        {
            _campFire ??= CampfireOfWorld();
            if (_campFire is null || !_campFire.CheckInCampFire(Transform))
            {
                NotCanPlace();
                return;
            }
        }

        CanPlace();
    }

    public void CanPlace()
    {
        if (_canPlace) return;
        _canPlace = true;
        Tint(ResourceLinks.GameData?.materialGreen);
    }

    public void NotCanPlace()
    {
        if (!_canPlace) return;
        _canPlace = false;
        Tint(ResourceLinks.GameData?.materialRed);
    }

    /// <summary>Whether the preview could be placed; a refusal sounds, shows "Not place here" and changes nothing.</summary>
    public bool Place()
    {
        if (!_canPlace)
        {
            AudioManager.Instance?.PlayIgnore();
            WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(NotPlaceTerm, NotifyType.Error);
            return false;
        }

        AudioManager.Instance?.PlayBuildToCom();
        RestoreMaterials();
        return true;
    }

    /// <summary>After a successful <see cref="Place"/>: solid, its HUD function opened, its blueprint off the bar, saved.</summary>
    public virtual void Placed()
    {
        if (myCollider is not null) myCollider.Enabled = true;
        OpenHudFunction(removeBlueprint: true);
        DataManager.SetBuilding(_craftType, _index, Transform.Position, Transform.EulerAngles);
    }

    /// <summary>Rebuilds a saved building at its pose.</summary>
    public virtual void LoadDataGame(CraftType craftType, int index, Vector3 pos, Vector3 angle)
    {
        Building(craftType, index, pos);
        RestoreMaterials();
        _canPlace = true;
        if (myCollider is not null) myCollider.Enabled = true;
        Transform.EulerAngles = angle;
        OpenHudFunction(removeBlueprint: false);
    }

    /// <summary>Turns the building 15 degrees further about the vertical axis; pitch and roll become 0.</summary>
    public virtual void RotateModel() => Transform.LocalEulerAngles = new Vector3(0f, Transform.LocalEulerAngles.Y + RotateStep, 0f);

    private void OpenHudFunction(bool removeBlueprint)
    {
        var hud = Kelvo_UIGame.Instance;
        if (hud is null)
        {
            DebugLogger.LogError(this, "Null ui game to open the functions of " + _craftType);
            return;
        }

        hud.OpenFuncToolBuilding(Consts.SwitchToolType(_craftType), removeBlueprint);
    }

    /// <summary>The world's campfire; a scene without a built world (a showcase) gives its first campfire.</summary>
    private static Kelvo_Campfire? CampfireOfWorld() =>
        Kelvo_WorldController.WorldBehavior?.Campfire as Kelvo_Campfire ?? Kelvo_Campfire.Current ?? App.Current.FindObjectOfType<Kelvo_Campfire>();

    private void RecordMaterials()
    {
        foreach (var renderer in mesh)
        {
            if (renderer is not null) _materInits[renderer] = (renderer.Color, renderer.Unlit);
        }
    }

    private void Tint(MaterialData? material)
    {
        if (material is null) return;
        foreach (var renderer in mesh)
        {
            if (renderer is null) continue;
            renderer.Color = material.color;
            renderer.Unlit = material.unlit;
        }
    }

    private void RestoreMaterials()
    {
        foreach (var (renderer, material) in _materInits)
        {
            if (!IsAlive(renderer)) continue;
            renderer.Color = material.Color;
            renderer.Unlit = material.Unlit;
        }
    }
}

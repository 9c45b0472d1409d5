using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// The player's body rigs: the default rig and the skinned one, their hold points, the relays of their swing
/// events, and the flashlight's spot light.
/// </summary>
public sealed class Kelvo_PlayerGraphic : Behaviour
{
    public Kelvo_PlayerAnimationHandler? animationHandler;
    public Kelvo_PlayerAnimationHandler? animationHandler2;
    public List<DataLocalPeople> dataLocalPeoples = new();
    public List<DataLocalPeople> dataLocalPeoples2 = new();
    public GameObject? spotLight;
    public GameObject? player1;
    public GameObject? player2;

    private Kelvo_PlayerBehavior? _player;

    public Kelvo_PlayerBehavior? Player => _player;

    public void Initialise(Kelvo_PlayerBehavior player)
    {
        _player = player;
        animationHandler?.Initialise(player);
        animationHandler2?.Initialise(player);
    }

    /// <summary>The hold point of the worn rig; with none the error is logged and none is answered.</summary>
    public Transform? GetPosHold(LocalPeople localPeople)
    {
        var points = _player is not null && _player.idSkin != 0 && player2 is not null ? dataLocalPeoples2 : dataLocalPeoples;
        foreach (var point in points)
        {
            if (point.localPeople == localPeople && IsAlive(point.tTool)) return point.tTool;
        }

        DebugLogger.LogError("null transform local people " + localPeople);
        return null;
    }

    /// <summary>Skin 0 shows the default rig; any other shows the skinned rig in that skin, when the body has one.</summary>
    public void ChangeSkin(int id)
    {
        // Without a second rig a skin would hide the only body.
        var skinned = id != 0 && player2 is not null;
        player1?.SetActive(!skinned);
        player2?.SetActive(skinned);
        if (skinned) player2!.GetComponent<Skins.Kelvo_FigureSkin>()?.Wear(id);
    }

    public void ActiveLight(bool active) => spotLight?.SetActive(active);
}

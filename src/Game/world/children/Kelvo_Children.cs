using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Analytics;

namespace Campfire.Game.World;

/// <summary>
/// A missing child, out of its house once the lock is open. It cannot be picked up or carried: its prompt rescues
/// it, which is saved, logged, counted toward the day summary and shown on the board and the location view.
/// </summary>
public sealed class Kelvo_Children : Kelvo_NotInventoryResource
{
    public const string RescueTerm = "Rescue";
    public const string RescueEvent = "rescue_kid";

    public GameObject? _buttonIndicator;
    public KidColor kidColor;
    public Animator? animator;

    private bool _rescued;

    public Kelvo_Children() => nameIndicator = RescueTerm;

    public bool Rescued => _rescued;

    /// <summary>
    /// The child goes home. Only its first rescue counts: a child already saved (its house reopened after a reload)
    /// is neither logged nor counted again, and one child is rescued at most once.
    /// </summary>
    public void Rescue()
    {
        if (_rescued) return;
        _rescued = true;
        var firstTime = !DataManager.GetRecusedKid(kidColor);
        Kelvo_PlayerBehavior.GetBehavior()?.PlayParCongratulation();
        if (firstTime)
        {
            var index = ((int)kidColor - 1).ToString(CultureInfo.InvariantCulture);
            TrackingEvent.LogFirebase(RescueEvent, AnalyticsParameter.Of(Consts.index, index));
        }

        Return();
        if (firstTime) DataManager.SetRecusedKid(kidColor, true);
        Kelvo_UIController.GetUI<Kelvo_UIViewLocation>()?.FoundChildren(kidColor);
    }

    public override bool ActionIndicator()
    {
        Rescue();
        return true;
    }

    public override void HoldObj()
    {
    }

    public override void HoldObj(Rigidbody rigidHold)
    {
    }

    public override void ReturnPool()
    {
        Kelvo_DistanceToggle.RemoveObject(this);
        HideIndicator();
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is not null) pools.ReturnKid(GameObject);
        else Destroy(GameObject);
    }

    protected override void Start() => nameIndicator = RescueTerm;
}

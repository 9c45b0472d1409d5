using Campfire.Engine.Animation;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Puts the hit event into the swing clips of a character's tool layer, halfway through each swing, and sends each
/// finished swing back to the layer's rest, so the next swing plays from its start again.
/// </summary>
public static class SwingHitEvents
{
    public const string Function = nameof(Kelvo_PlayerAnimationHandler.OnHit);

    /// <summary>Normalised time of the hit within a swing.</summary>
    public const float HitTime = 0.5f;

    public static readonly string[] SwingStates = { "Down", "Saw" };

    public static void AddTo(AnimatorController controller)
    {
        var layer = controller.FindLayer(Consts.LayerToolInteract);
        if (layer is null)
        {
            DebugLogger.LogError("Null animator layer " + Consts.LayerToolInteract + " for the swing hit");
            return;
        }

        foreach (var name in SwingStates)
        {
            var state = layer.FindState(name);
            if (state is null) continue;
            if (!state.Events.Exists(e => e.Function == Function)) state.AddEvent(HitTime, Function);
            if (state.Transitions.Count == 0 && layer.DefaultState.Length > 0) state.AddTransition(layer.DefaultState).AfterExitTime();
        }
    }
}

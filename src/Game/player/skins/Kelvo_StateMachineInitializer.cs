using Campfire.Game.Foundations;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Player.Skins;

/// <summary>The player's movement graph on a body with two rigs: a skin change points every state at its rig.</summary>
public sealed class Kelvo_StateMachineInitializer : StateMachineInitializer
{
    public Kelvo_VorixStateController? kelvoVorixStateController;

    /// <summary>The blackboard the states work with now.</summary>
    public VorixStateBlackboard? Blackboard => m_blackboard;

    /// <summary>Skin 0 is the default rig; any other is the second rig.</summary>
    public void ChangeSkin(int id)
    {
        var controller = kelvoVorixStateController;
        if (controller is null)
        {
            DebugLogger.LogError(this, "Null state controller to change the skin's rig");
            return;
        }

        if (id != 0)
        {
            m_blackboard = controller.blackboardNew;
            controller.SetStateNew();
        }
        else
        {
            m_blackboard = controller.m_blackboard;
            controller.SetStateDefault();
        }
    }
}

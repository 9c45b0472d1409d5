using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player.Movement;

/// <summary>Fills the input holder each frame. The base only knows the reference that defines "forward".</summary>
public class VorixBrain : Behaviour
{
    protected VorixInputHolder m_inputHolder = new();
    protected bool m_useExternalReference;
    private Transform? m_externalRotationReference;

    public VorixInputHolder InputHolder => m_inputHolder;

    /// <summary>A scene transform whose forward is the input's forward (the camera); may be absent.</summary>
    public Transform? ExternalRotationReference
    {
        get => m_externalRotationReference;
        set
        {
            m_externalRotationReference = value;
            m_useExternalReference = value is not null;
        }
    }

    /// <summary>Gathers this frame's input; the state controller calls it when no transition fires.</summary>
    public virtual void OnGetInput()
    {
        if (!m_useExternalReference || !EngineObject.IsAlive(m_externalRotationReference)) return;
        var forward = m_externalRotationReference!.Forward;
        m_inputHolder.ExternalPlanarDirection = forward - Vector3.Dot(forward, Vector3.UnitY) * Vector3.UnitY;
    }
}

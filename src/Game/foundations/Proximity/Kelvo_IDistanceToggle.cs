using System.Numerics;

namespace Campfire.Game.Foundations;

/// <summary>A world object that wants to know when the player comes within its radius.</summary>
public interface Kelvo_IDistanceToggle
{
    /// <summary>Whether the object takes part in the scan now.</summary>
    bool DistanceToggleActivated { get; }

    /// <summary>Whether the player is inside the radius as far as the object knows; the object keeps it itself.</summary>
    bool IsDistanceToggleInCloseMode { get; }

    float ActivationDistanceOfDT { get; }

    Vector3 OriginPositionOfDT { get; }

    void PlayerEnteredZone();

    void PlayerLeavedZone();
}

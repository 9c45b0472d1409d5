/*
 * Stands in for a scene object in the proximity tests: origin and radius are fixed at
 * construction, and each callback updates the close mode and appends to Calls.
 */
using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Proximity;

/// <summary>A proximity participant that records its enter and leave calls with the frame they came in.</summary>
internal sealed class ToggleProbe : Kelvo_IDistanceToggle
{
    public ToggleProbe(Vector3 origin, float radius)
    {
        OriginPositionOfDT = origin;
        ActivationDistanceOfDT = radius;
    }

    public bool DistanceToggleActivated { get; set; } = true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT { get; }

    public Vector3 OriginPositionOfDT { get; }

    public List<(string Call, int Frame)> Calls { get; } = new();

    public Action? OnEnter { get; set; }

    public void PlayerEnteredZone()
    {
        // The mode and the record are written before OnEnter, so they hold even if that action
        // throws or unregisters the probe.
        IsDistanceToggleInCloseMode = true;
        Calls.Add(("enter", Campfire.Engine.Time.FrameCount));
        OnEnter?.Invoke();
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        Calls.Add(("leave", Campfire.Engine.Time.FrameCount));
    }
}

using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Game.DevTools;

/// <summary>Logs the straight-line distance from its object to another, for measuring a layout.</summary>
public sealed class DEV_CalculatorDistance : Behaviour
{
    public Transform? posTo;

    [Button]
    public void CalculatorDis()
    {
        if (posTo is null || posTo.IsDestroyed)
        {
            Log.Warning("No target to measure to");
            return;
        }

        // The error level stands out in a long log.
        Log.Error(Vector3.Distance(Transform.Position, posTo.Position).ToString(CultureInfo.InvariantCulture));
    }
}

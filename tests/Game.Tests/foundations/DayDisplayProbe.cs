using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

/// <summary>A day display that lives on a scene object, to check that a destroyed one is left alone.</summary>
internal sealed class DayDisplayProbe : Behaviour, IDayDisplay
{
    public int Refreshes { get; private set; }

    public void RefreshDay() => Refreshes++;
}

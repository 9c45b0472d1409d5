using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>One hold point of a body rig: the transform under which a tool of that point sits.</summary>
public sealed class DataLocalPeople
{
    public DataLocalPeople(LocalPeople localPeople, Transform? tTool)
    {
        this.localPeople = localPeople;
        this.tTool = tTool;
    }

    public LocalPeople localPeople;
    public Transform? tTool;
}

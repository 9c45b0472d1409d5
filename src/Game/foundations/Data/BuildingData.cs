namespace Campfire.Game.Foundations;

/// <summary>One campfire stage: the stages whose models stay shown, and this stage's model.</summary>
public sealed class BuildingData
{
    public int[] needs = Array.Empty<int>();
    public ModelRef? model;

    public bool Contains(int value) => Array.IndexOf(needs, value) >= 0;
}

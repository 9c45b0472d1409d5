namespace Campfire.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the box's width.</summary>
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}

namespace Campfire.Engine.UI;

public enum ImageType
{
    /// <summary>The whole box.</summary>
    Simple = 0,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled = 1,
}

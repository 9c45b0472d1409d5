/*
 * Numbers the context buttons independently of ToolType: Axe is 102 in both, but Saw is 107 here
 * and 111 there.
 */
namespace Campfire.Game.Foundations;

/// <summary>Kinds of context button on the HUD.</summary>
public enum FunctionType
{
    None = 0,
    Walk = 1,
    Sprint = 2,
    Pick = 3,
    Throw = 4,
    Eat = 5,
    Plant = 6,
    Equip = 7,
    Axe = 102,
    Fishing = 103,
    FishingStop = 104,
    Light = 105,
    LightOff = 106,
    Saw = 107,
    Spear = 108,
    Reload = 109,
    BuyBullet = 110,
    Place = 501,
    Rotate = 502,
}

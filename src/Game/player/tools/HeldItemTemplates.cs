/*
 * Pairs each gathered item's tool name with its behaviour type, builds one held object from the
 * pair and files it in the shared template registry under that same name.
 */
namespace Campfire.Game.Player;

/// <summary>The held templates of the items gathered in the world, under the names their tool records give.</summary>
public static class HeldItemTemplates
{
    public const string Wood = "ToolWood";
    public const string Chit = "ToolChit";
    public const string Food = "ToolFood";
    public const string Skin = "ToolSkin";
    public const string Metal = "ToolMetal";
    public const string Bullet = "ToolBullet";
    public const string Coin = "ToolCoin";
    public const string Key = "ToolKey";

    /// <summary>
    /// The compiler accepts a name paired with another item's behaviour, so the constant and type
    /// argument must be matched by hand on each line.
    /// </summary>
    public static void Register()
    {
        Foundations.ToolTemplates.Register(Wood, MeleeToolTemplates.Create<Kelvo_ToolWood>(Wood));
        Foundations.ToolTemplates.Register(Chit, MeleeToolTemplates.Create<Kelvo_ToolChit>(Chit));
        Foundations.ToolTemplates.Register(Food, MeleeToolTemplates.Create<Kelvo_ToolFood>(Food));
        Foundations.ToolTemplates.Register(Skin, MeleeToolTemplates.Create<Kelvo_ToolSkin>(Skin));
        Foundations.ToolTemplates.Register(Metal, MeleeToolTemplates.Create<Kelvo_ToolMetal>(Metal));
        // The template does not fix the kind of ammunition: Kelvo_ToolBullet passes its own tool
        // type to Consts.AddBullet when used.
        Foundations.ToolTemplates.Register(Bullet, MeleeToolTemplates.Create<Kelvo_ToolBullet>(Bullet));
        Foundations.ToolTemplates.Register(Coin, MeleeToolTemplates.Create<Kelvo_ToolCoin>(Coin));
        Foundations.ToolTemplates.Register(Key, MeleeToolTemplates.Create<Kelvo_ToolKey>(Key));
    }
}

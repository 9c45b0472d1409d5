using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The colour each child, its house and its key are known by (the board's rows use the same ones).</summary>
public static class KidLook
{
    /// <summary>A dropped key starts a little above where the guard fell, so it settles on the ground.</summary>
    public static readonly Vector3 KeyLift = new(0f, 0.3f, 0f);

    public static Color ColorOf(KidColor kidColor)
    {
        var index = (int)kidColor - 1;
        var colours = CampBoardsBuilder.KidColors;
        return index >= 0 && index < colours.Length ? colours[index] : Color.White;
    }

    /// <summary>Paints every shape of an object (a key's model) in a child's colour.</summary>
    public static void Tint(GameObject obj, KidColor kidColor)
    {
        var colour = ColorOf(kidColor);
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>()) renderer.Color = colour;
    }
}

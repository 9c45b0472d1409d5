using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Turns a map tree template into a working tree: the node layer for the player's reach, the tree behaviour
/// with its kind's settings, the animator with the fall and the fall's drawing.
/// </summary>
public static class TreeDress
{
    /// <summary>A dress for <see cref="TreeTemplates.CreatePools"/> with these settings.</summary>
    public static Action<GameObject, CellRsNodeType> With(ResourceNodeSettings settings) => (root, type) => Apply(root, settings.For(type));

    public static Kelvo_Tree Apply(GameObject root, TreeSettings? settings)
    {
        InteractionLayers.Define();

        // The tree wakes with its settings in place: a live object is dressed while switched off.
        var wasActive = root.ActiveSelf;
        root.SetActive(false);
        root.Layer = InteractionLayers.ResourceNode;
        var model = root.Transform.ChildCount > 0 ? root.Transform.GetChild(0) : null;
        var animator = root.AddComponent<Animator>();
        animator.Controller = TreeAnimator.Create();

        var tree = root.AddComponent<Kelvo_Tree>();
        tree.model = model;
        tree.animator = animator;
        if (settings is not null)
        {
            tree.level = settings.level;
            tree.hp = settings.hp;
            tree.toolHandle = settings.toolHandle;
            tree.toolHandle2 = settings.toolHandle2;
            tree.timeGrowPerState = settings.timeGrowPerState;
            tree.growState = settings.growState;
            tree.resourceDrop = settings.resourceDrop;
        }

        var fall = root.AddComponent<Kelvo_TreeFall>();
        fall.animator = animator;
        fall.model = model;
        root.SetActive(wasActive);
        return tree;
    }
}

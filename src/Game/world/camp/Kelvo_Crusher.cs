/*
 * Converts one item per TakeItem call into planks or screws added to DataManager's totals,
 * announces it through CampLinks.NotifyCraft, then plays the machine's effects.
 */
using System.Collections.ObjectModel;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Effects;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The camp's machine that turns thrown wood into planks and thrown metal into screws.</summary>
public sealed class Kelvo_Crusher : Kelvo_BuildingTakeResource
{
    public const string RunState = "MachineRun";

    /// <summary>The screws each kind of metal yields.</summary>
    public static readonly IReadOnlyDictionary<ToolType, int> MetalValues = new ReadOnlyDictionary<ToolType, int>(new Dictionary<ToolType, int>
    {
        [ToolType.Metal] = 1,
        [ToolType.Metal2] = 2,
        [ToolType.Metal3] = 3,
        [ToolType.Metal4] = 4,
    });

    public Animator? animator;
    public ParticleSystem? particle;

    public override bool TakeItem(ToolType kind)
    {
        if (kind == ToolType.Wood)
        {
            DataManager.UserPlank += 1;
            CampLinks.NotifyCraft?.Invoke(1, ResourceType.Wood);
        }
        else if (MetalValues.TryGetValue(kind, out var screws))
        {
            // The amount announced is 1 whatever the metal yields: a Metal3 reports 1 here and
            // adds 3 screws.
            CampLinks.NotifyCraft?.Invoke(1, ResourceType.Metal);
            DataManager.UserScrew += screws;
        }
        else
        {
            // Leaving here keeps a refused item from changing a total, sending a notice or running
            // the machine.
            return false;
        }

        // Each effect is optional, so a missing one is skipped and the item still counts as taken.
        particle?.Play();
        animator?.Play(RunState, 0);
        AudioManager.Instance?.PlayCrusher();
        return true;
    }
}

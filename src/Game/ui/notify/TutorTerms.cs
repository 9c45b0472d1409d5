using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>The instruction shown during each step of the tutorial.</summary>
public static class TutorTerms
{
    private static readonly Dictionary<int, string> Terms = new()
    {
        [Consts.GoToTree] = "tutor1",
        [Consts.UseAxe] = "tutor2",
        [Consts.ChoppingTree] = "tutor3",
        [Consts.PickWood] = "tutor4",
        [Consts.GoCampfire] = "tutor5",
        [Consts.UseWood] = "tutor6",
        [Consts.UnStore] = "tutor7",
    };

    /// <summary>The term of a step; none for a step without an instruction.</summary>
    public static string? Of(int step) => Terms.TryGetValue(step, out var term) ? term : null;
}

/*
 * Builds an in-memory tool asset from type, model count and top level, which are independent so
 * that tests can make them disagree.
 */
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Data;

/// <summary>A small tool asset: each record's models are named "{type}_{level}".</summary>
internal static class ToolDataFixture
{
    public static Kelvo_ToolData Create(params (ToolType Type, int Models, int MaxLevel)[] records)
    {
        var data = new Kelvo_ToolData();
        foreach (var (type, models, maxLevel) in records)
        {
            var record = new ItemToolData
            {
                toolType = type,
                toolTemplate = "Tool" + type,
                damage = 10,
                maxLevel = maxLevel,
                models = Enumerable.Range(0, models).Select(i => new ModelUpgrade { model = new ModelRef($"{type}_{i}") }).ToArray(),
            };
            // ListFor chooses the list that belongs to the type, so the record lands where GetData
            // will look for it.
            data.ListFor(type).Add(record);
        }

        return data;
    }
}

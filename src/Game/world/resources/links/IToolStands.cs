using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The tool stands as a picked tool drop tells them: the kind leaves their offer and their shelves refill.</summary>
public interface IToolStands
{
    void CheckInsAgain(ToolType toolType);
}

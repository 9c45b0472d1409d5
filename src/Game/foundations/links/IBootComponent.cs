namespace Campfire.Game.Foundations;

/// <summary>The boot component as progress sees it: this launch's count and its localised toast.</summary>
public interface IBootComponent
{
    /// <summary>Launches so far, this one included (1 on the first launch).</summary>
    int CountOpenApp { get; }

    void Notify(string term);
}

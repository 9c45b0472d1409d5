namespace Campfire.Engine;

/// <summary>
/// A value a component holds that a clone must not share, nor copy: the clone gets a fresh, empty one (an event
/// with no listeners, for one).
/// </summary>
public interface IFreshOnClone
{
    object CreateFresh();
}

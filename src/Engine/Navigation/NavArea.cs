namespace Campfire.Engine.Navigation;

/// <summary>A walkable area in the scene. Agents walk on the areas of enabled components on active objects.</summary>
public sealed class NavArea : Behaviour
{
    private NavGrid? grid;

    public NavGrid? Grid
    {
        get => grid;
        set
        {
            grid = value;
            if (IsEnabledState) App.Current.Module<NavigationSystem>().AreaChanged(this);
        }
    }

    protected internal override void OnEnable() => NavigationSystem.Current.Add(this);

    protected internal override void OnDisable()
    {
        if (App.HasCurrent) App.Current.GetModule<NavigationSystem>()?.Remove(this);
    }
}

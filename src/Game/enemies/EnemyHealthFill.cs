using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.Enemies;

/// <summary>
/// The health a plain bar shows: its "Fill" image shrinks from the right as health goes. Put on a bar that has
/// no health of its own the first time an enemy takes it.
/// </summary>
public sealed class EnemyHealthFill : Behaviour, IEnemyHealthBar
{
    private Image? _fill;
    private int _current;

    public int MaxHealth { get; private set; }

    public int CurrentHealth
    {
        get => _current;
        set
        {
            _current = value;
            Redraw();
        }
    }

    public void Initialise(int currentHealth, int maxHealth)
    {
        MaxHealth = maxHealth;
        _fill ??= FindFill(Transform);
        if (_fill is not null)
        {
            _fill.Type = ImageType.Filled;
            _fill.FillMethod = FillMethod.Horizontal;
        }

        CurrentHealth = currentHealth;
    }

    public int Subtract(int value)
    {
        CurrentHealth = System.Math.Max(0, _current - value);
        return _current;
    }

    private void Redraw()
    {
        if (_fill is not null) _fill.FillAmount = MaxHealth > 0 ? System.Math.Clamp((float)_current / MaxHealth, 0f, 1f) : 0f;
    }

    private static Image? FindFill(Transform root)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == "Fill" && child.GameObject.GetComponent<Image>() is { } image) return image;
            if (FindFill(child) is { } deeper) return deeper;
        }

        return null;
    }
}

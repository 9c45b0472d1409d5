using Campfire.Engine;

namespace Campfire.Game.Enemies;

/// <summary>
/// The health an enemy's bar shows and the rules for changing it: it never drops below 0 nor rises above the
/// maximum; at 0 the bar fades out, a hit that leaves health above 0 brings a faded bar back, and a full bar hides.
/// </summary>
public sealed class Kelvo_HealthBehavior : Behaviour, IHealth, IEnemyHealthBar
{
    public Kelvo_HealthbarBehaviour? healthbar;

    public int CurrentHealth { get; set; }

    public int MaxHealth { get; set; }

    public bool IsDepleted => CurrentHealth <= 0;

    public bool IsFull => CurrentHealth >= MaxHealth;

    public bool ShowOnChange => true;

    public bool HideOnFull => true;

    public void Initialise(int currentHealth, int maxHealth)
    {
        CurrentHealth = currentHealth;
        MaxHealth = maxHealth;
        healthbar?.Initialise(Transform, this);
    }

    public int Subtract(int value)
    {
        CurrentHealth -= value;
        if (CurrentHealth <= 0)
        {
            CurrentHealth = 0;
            healthbar?.DisableBar();
        }
        else
        {
            if (healthbar is { IsDisabled: true }) healthbar.EnableBar();
            healthbar?.OnHealthChanged();
        }

        return CurrentHealth;
    }

    public int Add(int value)
    {
        CurrentHealth += value;
        if (CurrentHealth > MaxHealth)
        {
            CurrentHealth = MaxHealth;
            healthbar?.DisableBar();
        }

        healthbar?.OnHealthChanged();
        return CurrentHealth;
    }

    /// <summary>A share of the maximum, in hundredths, truncated toward zero.</summary>
    public int SubtractPercent(float value) => Subtract(PercentOfMax(value));

    public int AddPercent(float value) => Add(PercentOfMax(value));

    public void Restore()
    {
        CurrentHealth = MaxHealth;
        healthbar?.OnHealthChanged();
    }

    public void Show()
    {
        healthbar?.OnHealthChanged();
        healthbar?.EnableBar();
    }

    public void Hide() => healthbar?.DisableBar();

    public void ForceHide() => healthbar?.ForceDisable();

    /// <summary>The bar is in use: its object is out in the scene.</summary>
    public bool IsShow() => GameObject.ActiveInHierarchy;

    private int PercentOfMax(float value) => (int)(MaxHealth / 100f * value);
}

namespace Campfire.Game.Foundations;

/// <summary>The HUD's day display, refreshed whenever the shown day changes.</summary>
public interface IDayDisplay
{
    void RefreshDay();
}

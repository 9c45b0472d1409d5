using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>The hunger gauge, whose icon changes while the player sprints.</summary>
public sealed class Kelvo_FillBarHungry : Kelvo_FillBar
{
    public Image? icon;
    public Sprite? sprite1;
    public Sprite? sprite2;

    public void SetSprint(bool sprint)
    {
        if (icon is not null) icon.Sprite = sprint ? sprite2 : sprite1;
    }
}

using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The HUD's day and night clock: the phase's icon and the seconds the day and night cycle counts down, written
/// at most once per whole second. It is told every frame whether or not it shows.
/// </summary>
public sealed class Kelvo_UITimeDay : Behaviour, IDayClockDisplay
{
    public Image? icon;
    public Sprite? day;
    public Sprite? night;
    public Label? timeText;

    /// <summary>The icon's colour by phase, for a scene that draws the icon without pictures.</summary>
    public Color dayTint = Color.White;
    public Color nightTint = Color.White;

    private bool _isShow;
    private int _curEnvironmentType = -1;
    private int lastDisplayedSecond = -1;

    public bool IsShow => _isShow;

    /// <summary>The phase whose icon shows; -1 before the first call.</summary>
    public int ShownPhase => _curEnvironmentType;

    public void Show()
    {
        _isShow = true;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        _isShow = false;
        GameObject.SetActive(false);
    }

    public void SetTime(int environmentType, float time)
    {
        if (environmentType != _curEnvironmentType)
        {
            _curEnvironmentType = environmentType;
            if (icon is not null)
            {
                var isNight = environmentType != 0;
                icon.Sprite = isNight ? night : day;
                icon.Color = isNight ? nightTint : dayTint;
            }
        }

        var s = (int)MathF.Truncate(time);
        if (s == lastDisplayedSecond) return;
        lastDisplayedSecond = s;
        if (timeText is null) return;
        timeText.Text = ClockText.Of(s);
    }

    /// <summary>Makes this the clock the day and night cycle writes to; it also does so when it first wakes.</summary>
    public void Initialise() => WorldLinks.DayClock = this;

    protected override void Awake() => Initialise();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(WorldLinks.DayClock, this)) WorldLinks.DayClock = null;
    }
}

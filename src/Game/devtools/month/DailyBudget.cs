using Campfire.Game.Foundations;

namespace Campfire.Game.DevTools.Month;

/// <summary>Game seconds a step may spend in one day of the run; the budget starts afresh with each day.</summary>
public sealed class DailyBudget
{
    private readonly double _seconds;
    private int _day = -1;
    private double _spent;

    public DailyBudget(double seconds) => _seconds = seconds;

    /// <summary>Some of today's seconds are left.</summary>
    public bool Left
    {
        get
        {
            if (_day != DataManager.UserDayLog)
            {
                _day = DataManager.UserDayLog;
                _spent = 0;
            }

            return _spent < _seconds;
        }
    }

    /// <summary>Counts a stretch of play against today's seconds; a stretch that moved no clock still costs half a second.</summary>
    public void Spend(double seconds) => _spent += Math.Max(seconds, 0.5);

    /// <summary>Nothing more today.</summary>
    public void SpendAll() => _spent = _seconds;
}

using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The leaderboard in the camp: the player's name, flag, rank and best day among invented rivals. Once the best day
/// passes 1 it shows, with a rank drawn from the day's bracket that never rises while the board stands, and the
/// rivals above the player a day or two apart each.
/// </summary>
public sealed class Kelvo_LeaderBoard : Kelvo_BaseBuilding, ILeaderboardBoard
{
    public const int NoRank = 9990;
    public const int RivalStepMax = 2;

    public Label?[] botDayTexts = Array.Empty<Label?>();
    public Image? flag;
    public Label? playerSttText;
    public Label? playerNameText;
    public Label? playerDayText;

    /// <summary>What shows once there is a ranking; the board stands without it before.</summary>
    public GameObject? board;

    private int _indexPlay = NoRank;
    private int _day;

    /// <summary>The draws of rank and rivals.</summary>
    public Random Random { get; set; } = new();

    public int Rank => _indexPlay;

    public int Day => _day;

    public override void Init()
    {
        ProgressLinks.LeaderboardBoard = this;
        SetName();
        SetInfor();
    }

    public void RefreshName() => SetName();

    public void RefreshRanking() => SetInfor();

    public void SetName()
    {
        if (playerNameText is not null) playerNameText.Text = DataManager.UserName;
        var flags = ResourceLinks.GameData?.flags;
        var index = DataManager.SettingLanguageIndex;
        if (flag is not null && flags is not null && index >= 0 && index < flags.Length) flag.Sprite = flags[index].ToSprite();
    }

    public void SetInfor()
    {
        _day = DataManager.UserMaxDay;
        if (RankBracket.For(_day) is not { } bracket) return;
        board?.SetActive(true);
        SetInforBot(bracket.Min, bracket.Max);
        if (playerSttText is not null) playerSttText.Text = _indexPlay.ToString(CultureInfo.InvariantCulture);
        if (playerDayText is not null) playerDayText.Text = (_day + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SetInforBot(int min, int max)
    {
        var rank = min >= max ? min : Random.Next(min, max);
        if (rank < _indexPlay) _indexPlay = rank;
        var running = _day;
        for (var row = botDayTexts.Length - 1; row >= 0; row--)
        {
            running += Random.Next(0, RivalStepMax + 1);
            if (botDayTexts[row] is { } label) label.Text = running.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ProgressLinks.LeaderboardBoard, this)) ProgressLinks.LeaderboardBoard = null;
        base.OnDestroy();
    }
}

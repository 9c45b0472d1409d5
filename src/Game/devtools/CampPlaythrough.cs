using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools;

/// <summary>
/// The camp's loop played by itself, to watch it in the window ("--scene camp"): the game starts as usual from the
/// boot, the first-launch screens are answered, and the scripted player chops, carries wood to the fire and the
/// crusher and eats, by day and into the night. "speed" runs the game clock faster (1 by default); "bed" saves
/// one bed first, so that dawn shows the day summary. The moments worth a look are written to the log with their
/// frame numbers.
/// </summary>
public sealed class CampPlaythrough : Behaviour
{
    public const string SceneName = "camp";
    public const string PlayerName = "Ash";
    public const int Seed = 7;

    private bool _piloting;
    private bool _bedSaved;
    private int _level = -1;
    private int _day = -1;
    private EnvironmentType _phase = EnvironmentType.Day;
    private CampLoopPilot? _pilot;
    private CampLoopPilot.Phase _pilotPhase;
    private int _crushed;
    private int _metal;
    private int _picked;

    public float Speed { get; set; } = 1f;

    public bool SaveBed { get; set; }

    /// <summary>The boot scene as the game opens it, the game scene behind it, and this director over both.</summary>
    public static void Build(Scene scene)
    {
        var app = App.Current;
        GameScene.Register(app);
        BootScene.Build(scene);
        var options = app.Settings.Options;
        var director = new GameObject("CampPlaythrough").AddComponent<CampPlaythrough>();
        if (options.TryGetValue("speed", out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && speed > 0f)
        {
            director.Speed = speed;
        }

        director.SaveBed = options.ContainsKey("bed");
        GameObject.DontDestroyOnLoad(director.GameObject);
        app.Clock.BaseTimeScale = director.Speed;

        // The forest grows the same way every run, so the moments fall on the same frames.
        app.Scenes.SceneLoaded += loaded =>
        {
            if (loaded.BuildIndex == GameScene.BuildIndex && Kelvo_GameController.Instance?.worldController?.worldBehavior is { } world) world.Random = new Random(Seed);
        };
    }

    protected override void Update()
    {
        if (SaveBed && !_bedSaved && DataManager.Instance is not null)
        {
            _bedSaved = true;
            if (DataManager.GetCountBedBuilding() == 0) DataManager.SetBuilding(CraftType.Bed1, 0, new Vector3(3f, 0f, 4f), Vector3.Zero);
        }

        if (Kelvo_UIController.Instance is null) return;
        AnswerFirstLaunch();
        if (Kelvo_GameController.Instance is not { Started: true }) return;
        if (!_piloting)
        {
            _piloting = true;
            _pilot = new GameObject("Pilot").AddComponent<CampLoopPilot>();
            Mark("play starts");
            LayMetalByTheFire();
        }

        Watch();
    }

    /// <summary>A piece of metal where the pilot stands to feed the fire: its prompt shows, and the crusher gets it.</summary>
    private static void LayMetalByTheFire()
    {
        var metal = Kelvo_ObjectPool.Instance?.GetToolDropObj(ToolType.Metal2);
        if (metal is null) return;
        var stand = CampLoopPilot.FireSpot;
        var ahead = Vector3.Normalize(new Vector3(CampLoopPilot.FireSpotFacing.X - stand.X, 0f, CampLoopPilot.FireSpotFacing.Z - stand.Z));
        metal.Transform.Position = new Vector3(stand.X, 0.4f, stand.Z) + ahead * 0.9f;
        metal.SetActive(true);
    }

    private static void AnswerFirstLaunch()
    {
        var language = Kelvo_UIController.GetUI<Kelvo_UILanguage>();
        if (language is { isShow: true }) language.Hide();
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>();
        if (name is not { isShow: true }) return;
        name.EnteredName = PlayerName;
        name.Hide();
    }

    private void Watch()
    {
        var fire = Kelvo_Campfire.Current;
        if (fire is not null && fire.CurLevel != _level)
        {
            if (_level >= 0) Mark("campfire level " + fire.CurLevel);
            _level = fire.CurLevel;
        }

        if (DataManager.UserDay != _day)
        {
            if (_day >= 0) Mark("dawn, day " + DataManager.UserDay);
            _day = DataManager.UserDay;
        }

        if (_pilot is not null && _pilot.Current != _pilotPhase)
        {
            _pilotPhase = _pilot.Current;
            Mark("pilot " + _pilotPhase);
        }

        if (_pilot is not null && _pilot.WoodThrownInCrusher + _pilot.MetalThrownInCrusher != _crushed)
        {
            _crushed = _pilot.WoodThrownInCrusher + _pilot.MetalThrownInCrusher;
            Mark(_pilot.MetalThrownInCrusher > _metal ? "metal into the crusher" : "wood into the crusher");
            _metal = _pilot.MetalThrownInCrusher;
        }

        if (_pilot is not null && _pilot.ItemsPicked != _picked)
        {
            _picked = _pilot.ItemsPicked;
            Mark("prompt tapped");
        }

        var phase = Kelvo_EnvironmentController.CurEnvironmentType;
        if (phase == _phase) return;
        _phase = phase;
        Mark("phase " + phase);
    }

    private static void Mark(string moment) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Playthrough: {0} at frame {1} ({2:0.0} s of game time)", moment, Time.FrameCount, Time.TimePrecise));
}

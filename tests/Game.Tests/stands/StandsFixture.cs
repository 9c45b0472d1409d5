using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Skins;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Stands;

/// <summary>
/// The play fixture (progress, shipped data, drop pools, HUD, recorded call-outs) with a whole player body on flat
/// ground at the origin: both rigs, the hand on each, the proximity scan from the player. Stands are built by
/// the game's own builder at spots of a small layout.
/// </summary>
internal sealed class StandsFixture : IDisposable
{
    public static readonly WorldLayout Layout = new(new[]
    {
        new WorldSpot("tool_a", new Vector3(4f, 0f, 0f), 0f),
        new WorldSpot("tool_b", new Vector3(-4f, 0f, 0f), 0f),
        new WorldSpot("skin_far", new Vector3(0f, 0f, 20f), 0f),
    });

    public StandsFixture(Action? save = null)
    {
        Play = new PlayFixture(save, withPlayer: false);
        MovementRig.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        PlayerLinks.PlayerData = () => new DataPlayer(100, 5, 8, 100);
        Player = PlayerBuilder.Create(new Vector3(0f, 0.01f, 0f));
        PlayerInteractionBuilder.Add(Player);
        SecondRigBuilder.Add(Player);
        Player.Initialise();
        Kelvo_DistanceToggle.Initialise(Player.Transform);
        Host.Step();
    }

    public PlayFixture Play { get; }

    public HeadlessHost Host => Play.Host;

    public PlayRecorder Recorder => Play.Recorder;

    public Kelvo_PlayerBehavior Player { get; }

    public Kelvo_PlayerGraphic Graphic => Player.playerGraphic!;

    public Kelvo_VorixStateController Controller => Player.GetComponent<Kelvo_VorixStateController>()!;

    /// <summary>A group of tool stands at the two tool spots, initialised as the scene start does.</summary>
    public Kelvo_ToolInMap ToolStands(int seed = 1)
    {
        var group = StandsBuilder.BuildToolStands(null, Layout, new[] { "tool_a", "tool_b" }, seed);
        group.Initialise();
        Host.Step();
        return group;
    }

    /// <summary>A skin stand far from the player, initialised as the scene start does.</summary>
    public Kelvo_SkinInMap SkinStand(int idSkin)
    {
        var stand = StandsBuilder.BuildSkinStand(null, Layout.Spots[2].Position, idSkin);
        stand.Init();
        Host.Step();
        return stand;
    }

    /// <summary>A scene reload of the stands: the old ones go, new ones are built; the progress holder stays.</summary>
    public Kelvo_ToolInMap ReloadToolStands(Kelvo_ToolInMap group, int seed = 1)
    {
        if (EngineObject.IsAlive(group)) EngineObject.Destroy(group.GameObject);
        Host.Step();
        return ToolStands(seed);
    }

    /// <summary>A relaunch of the progress holder: a new one reads the same store.</summary>
    public void RelaunchProgress()
    {
        EngineObject.Destroy(DataManager.Instance!.GameObject);
        Host.Step();
        Play.Services.Add<DataManager>().Initialise();
        Host.Step();
    }

    /// <summary>A tap on the offered drop of a stand and the rewarded ad watched to its end.</summary>
    public void WatchAdFor(Kelvo_ToolItemInMap stand)
    {
        var drop = stand.GetToolDrop() ?? throw new InvalidOperationException("The stand offers nothing");
        Player.HoldResource(drop);
        Recorder.CompleteReward();
        Host.Step();
    }

    /// <summary>The skin stand's prompt action and, when it asked for one, the rewarded ad watched.</summary>
    public void TapSkinStand(Kelvo_SkinInMap stand)
    {
        stand.WatchedAds();
        Recorder.CompleteReward();
        Host.Step();
    }

    public void Dispose() => Play.Dispose();
}

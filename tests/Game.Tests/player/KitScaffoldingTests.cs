/*
 * Covers two small components on a bare headless host: the death component, which logs when a
 * block tagged Kill enters its trigger, and the build manager, which reloads the boot scene on F1.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class KitScaffoldingTests
{
    [Theory]
    [InlineData("Kill", 1)]
    [InlineData("Untagged", 0)]
    public void AKillBlockEnteringTheTriggerIsReported(string tag, int reports)
    {
        using var host = new HeadlessHost();
        var body = new GameObject("Body");
        var trigger = body.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        body.AddComponent<VorixDeathComponent>();
        // The block starts 10 away, outside the trigger, and is moved in after a frame so that a
        // real entry happens.
        var block = MovementRig.Box("Block", new Vector3(10f, 0f, 0f), Vector3.One);
        block.GameObject.Tag = tag;
        host.Step();

        block.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.Equal(reports, host.LogSink.Entries.Count(e => e.Message == "Player has died! trigger"));
    }

    [Fact]
    public void F1GoesBackToTheBootScene()
    {
        using var host = new HeadlessHost();
        var boots = 0;
        host.App.Scenes.Register(0, "Boot", _ =>
        {
            // The loader counts its runs and creates a key handler for the scene it loads, so F1
            // must raise the count from 1 to 2.
            boots++;
            new GameObject("Keys").AddComponent<BuildManager>();
        });
        host.App.Scenes.LoadScene(0);
        host.Step(2);
        Assert.Equal(1, boots);

        host.PressKey(Key.F1);
        host.Step(2);
        Assert.Equal(2, boots);
    }
}

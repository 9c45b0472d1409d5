/*
 * Builds a fixed scene that lines up enemy kinds in three rows before a still camera. Build first
 * prepares the data, pools, navigation grid, ground and light, then spaces each row by its
 * members' own widths and calls Place for each one. Place takes an ordinary enemy from the pools
 * but creates the boss directly, then initialises and spawns it. The spawned enemies are handed to
 * an EnemyShowcasePoser, which keeps their agents stopped and later applies the chosen pose.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Navigation;
using Campfire.Game.Foundations;

using Campfire.Game.Enemies;

namespace Campfire.Game.DevTools;

/// <summary>
/// A scene to look at the enemies: every kind and the boss side by side on a meadow in the afternoon, each coming
/// out of the ground and then wandering; with the option "pose" set to "attack" or "death" they strike or fall
/// once they are out. It is not part of the game's flow.
/// </summary>
public static class EnemyShowcase
{
    public const string Name = "enemies";
    public const float Gap = 0.8f;

    /// <summary>The line-up from the front: the small animals, the big ones, the natives and the boss (no type).</summary>
    private static readonly EnemyType[][] Rows =
    {
        new[] { EnemyType.Rabbit, EnemyType.Wolf, EnemyType.WolfAlpha, EnemyType.WolfWhite, EnemyType.WolfRed },
        new[] { EnemyType.BearWhite, EnemyType.BearBrown, EnemyType.Elephant },
        new[] { EnemyType.NativeMelee, EnemyType.NativeRange, EnemyType.None },
    };

    /// <summary>
    /// Z of each row, paired with Rows by index, so a new row needs an entry here too. The camera
    /// looks from z = -19 toward positive Z, which puts the row at -5 in front.
    /// </summary>
    private static readonly float[] RowDepth = { -5f, 0f, 6f };

    public static void Build(Scene scene)
    {
        new GameObject("Boot").AddComponent<DataManager>().Initialise();
        var content = GameDataLoader.LoadDefault();
        var kinds = EnemyKinds.Load();
        var look = App.Current.RenderSettings;
        look.SkyTint = new Color(0.52f, 0.7f, 0.92f);
        look.AmbientColor = new Color(0.42f, 0.44f, 0.5f);

        // The pools must be ready before the loop below, because Place draws every enemy but the
        // boss from them.
        var pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        pools.enemyNodePools = EnemyTemplates.CreatePools(kinds);
        pools.Initialise();
        new GameObject("Ground").AddComponent<NavArea>().Grid = new NavGrid(new Vector3(-40f, 0f, -40f), 1f, 80, 80);
        var ground = new GameObject("Meadow").AddComponent<MeshRenderer>();
        ground.Shape = PrimitiveShape.Plane;
        ground.Color = new Color(0.36f, 0.55f, 0.26f);
        ground.Transform.LocalScale = new Vector3(120f, 1f, 120f);
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Intensity = 0.9f;

        // Collects the enemies of all three rows, not of one, for the poser.
        var row = new List<Kelvo_BaseEnemy>();
        var all = kinds.kinds.Append(kinds.boss).ToList();
        for (var line = 0; line < Rows.Length; line++)
        {
            // Rows only decides membership; the order from left to right is that of the loaded
            // kinds, with the boss last. The boss is matched through None, whatever its own
            // enemyType says.
            var members = all.Where(k => Array.IndexOf(Rows[line], k.behaviour == EnemyBehaviour.Boss ? EnemyType.None : k.enemyType) >= 0).ToList();
            var widths = members.Select(k => 2f * k.radius + Gap).ToList();
            // Centres the row on x = 0. With radii 0.5 and 1 the widths are 1.8 and 2.8, so x
            // starts at -2.3 and the enemies stand at -1.4 and 0.9, leaving 0.8 between them.
            var x = -widths.Sum() / 2f;
            for (var i = 0; i < members.Count; i++)
            {
                x += widths[i] / 2f;
                // A kind that can't be placed is left out of the list, but x still moves on, so
                // its space stays empty.
                if (Place(members[i], kinds, content.GameData, pools, new Vector3(x, 0f, RowDepth[line])) is { } enemy) row.Add(enemy);
                x += widths[i] / 2f;
            }
        }

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClip = 200f;
        camera.Transform.Position = new Vector3(0f, 6f, -19f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 1f));

        var pose = App.Current.Settings.Options.TryGetValue("pose", out var chosen) ? chosen : "";
        var director = new GameObject("Poser").AddComponent<EnemyShowcasePoser>();
        director.enemies = row;
        director.pose = pose;
    }

    private static Kelvo_BaseEnemy? Place(EnemyKind kind, EnemyKinds kinds, Kelvo_GameData game, Kelvo_ObjectPool pools, Vector3 at)
    {
        var boss = kind.behaviour == EnemyBehaviour.Boss;
        var enemy = boss
            ? EnemyTemplates.CreateTemplate(kind, kinds, template: false)?.GetComponent<Kelvo_BaseEnemy>()
            : pools.GetEnemyObj(kind.enemyType)?.GetComponent<Kelvo_BaseEnemy>();
        var data = boss ? game.EnemiesData.boss : game.GetEnemyData(kind.enemyType);
        if (enemy is null || data is null) return null;
        enemy.Initialise(data, true);
        // Spawn takes a Transform, not a point, so each enemy gets a marker object of its own,
        // which stays in the scene.
        var spot = new GameObject(kind.figure + " spot").Transform;
        spot.Position = at;
        enemy.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        enemy.Spawn(spot);
        return enemy;
    }
}

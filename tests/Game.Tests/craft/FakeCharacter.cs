/*
 * Stands in for a character in the trap and spike tests, giving triggers a tagged body to touch
 * and keeping a list of the hits for the test to compare.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Craft;

/// <summary>A body tagged as an enemy or the player that records the hits it takes.</summary>
internal sealed class FakeCharacter : Behaviour, Kelvo_ICharacter
{
    public List<(int Damage, bool ByPlayer, string Cause)> Hits { get; } = new();

    public bool IsPlayer { get; set; }

    public bool IsDead { get; set; }

    public static FakeCharacter Create(string name, bool player, Vector3 position)
    {
        var body = new GameObject(name) { Tag = player ? "Player" : "Enemy" };
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        var character = body.AddComponent<FakeCharacter>();
        character.IsPlayer = player;
        return character;
    }

    /// <summary>
    /// A hit is only recorded; IsDead stays as the test set it, so dying is always the test's own
    /// step.
    /// </summary>
    public void TakeDamage(int dmg, bool isPlayer, string killBy) => Hits.Add((dmg, isPlayer, killBy));
}

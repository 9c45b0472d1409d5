using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Motor;

/// <summary>What the motor found under the character at the start of its last step.</summary>
public struct CharacterGroundingReport
{
    /// <summary>Some surface is right under the character, stable or not.</summary>
    public bool FoundAnyGround { get; set; }

    /// <summary>The surface under the character can be stood on.</summary>
    public bool IsStableOnGround { get; set; }

    /// <summary>The ground's normal; the character's up when there is no ground.</summary>
    public Vector3 GroundNormal { get; set; }

    public Vector3 GroundPoint { get; set; }

    public Collider? GroundCollider { get; set; }
}

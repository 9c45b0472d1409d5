using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The key a guarded house drops; it frees the child of its colour.</summary>
public sealed class Kelvo_Key : Kelvo_NotInventoryResource
{
    public GameObject? mesh;
    public GameObject? par;

    private KidColor _kidColor;

    public Kelvo_Key() => toolType = ToolType.Key;

    public KidColor KidColor => _kidColor;

    public void SetData(KidColor kidColor, Vector3 position)
    {
        _kidColor = kidColor;
        Transform.Position = position;
        GameObject.SetActive(true);
    }
}

namespace Campfire.Engine.Physics;

/// <summary>Receives the proxies a ray walk meets, cell by cell, nearest first.</summary>
internal interface IProxyVisitor
{
    /// <summary>One proxy the walk has not shown before.</summary>
    void Visit(ColliderProxy proxy);

    /// <summary>The walk has shown everything up to <paramref name="distance"/> along the ray; false stops it.</summary>
    bool ContinuePast(float distance);
}

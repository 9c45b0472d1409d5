namespace Campfire.Engine.Animation;

/// <summary>
/// What a renderer needs of one layer to pose a model: the state, its named motion, how far through the clip it is
/// (0..1, wrapped for a loop and held at 1 at the end of a one-shot) and the layer's weight.
/// </summary>
public readonly record struct AnimatorLayerPose(string LayerName, string StateName, string Pose, float Time, float Weight, bool Loop);

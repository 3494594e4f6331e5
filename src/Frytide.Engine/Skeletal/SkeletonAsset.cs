namespace Frytide.Engine.Skeletal;

// PENDING: skeleton data.
public sealed class SkeletonAsset;

namespace Platform.Rendering;

/// <summary>When an animator keeps animating while nothing of it is seen; kept as state only.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate = 0,
    CullUpdateTransforms = 1,
    CullCompletely = 2,
}

namespace Platform.Rendering;

/// <summary>A component with an opacity that alpha tweens can drive.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}

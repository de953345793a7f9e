namespace Platform.Rendering;

/// <summary>A component with a tint that colour tweens can drive.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}

/*
 * Each frame adds elapsed time times speed to a running offset and writes it to the material,
 * looking up the renderer when none is held.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Scrolls the main texture of its object's material sideways at a steady speed.</summary>
public class ScrollingUVs : Component
{
    public float ScrollSpeed = 0.5f;
    public float Offset;

    private Renderer? _renderer;

    protected override void OnFrame()
    {
        // At speed 0.5, a 0.02 s frame adds 0.01.
        Offset += Engine.Time.DeltaTime * ScrollSpeed;
        if (_renderer is null || _renderer.IsDestroyed)
        {
            _renderer = GetComponent<Renderer>();
        }

        if (_renderer is not null)
        {
            _renderer.Material.MainTextureOffset = new Vector2(Offset, 0f);
        }
    }

    /// <summary>
    /// Makes the copy look up its own renderer on its next frame.
    /// </summary>
    protected override void OnCopied(Component source, CopyMap map) => _renderer = null;
}

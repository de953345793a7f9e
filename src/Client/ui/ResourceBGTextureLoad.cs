using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>Loads a packaged backdrop texture while enabled and lets it go when disabled, so it can be freed.</summary>
public class ResourceBGTextureLoad : Component
{
    public string m_ResourceTextureName = string.Empty;
    public TextureImage? m_BGUITexture;

    protected override void OnEnabled()
    {
        if (m_BGUITexture is null)
        {
            return;
        }

        var texture = string.IsNullOrEmpty(m_ResourceTextureName) ? null : Texture.Load(Engine.Resources, m_ResourceTextureName);
        if (texture is null)
        {
            Log.Warning("backdrop texture '" + m_ResourceTextureName + "' is not packaged");
        }

        m_BGUITexture.MainTexture = texture;
    }

    protected override void OnDisabled()
    {
        if (m_BGUITexture is not null)
        {
            m_BGUITexture.MainTexture = null;
        }
    }
}

using Platform.Rendering;
using Platform.Scene;

namespace Client.Core;

/// <summary>A picture that carries text: it shows the sprite of the chosen language; without a language it stays as set.</summary>
public class IntroTextChangeLanguage : Component
{
    public SpriteRenderer? pSP;
    public string m_Sprite_Kor = string.Empty;
    public string m_Sprite_Eng = string.Empty;
    public string m_Sprite_Jap = string.Empty;

    protected override void OnFirstStart()
    {
        if (pSP is null)
        {
            return;
        }

        var sprite = (Main.m_UserData?.m_SelectedLanguageIndex ?? -1) switch
        {
            0 => m_Sprite_Kor,
            1 => m_Sprite_Eng,
            2 => m_Sprite_Jap,
            _ => null,
        };
        if (sprite is not null)
        {
            pSP.SpriteName = sprite;
        }
    }
}

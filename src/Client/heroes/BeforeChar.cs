namespace Client;

/// <summary>The compact stat panel of one hero that the hero windows embed.</summary>
public class BeforeChar : HeroFigurePanel
{
    /// <summary>The hero shown.</summary>
    public CharInvenData? m_pCharInvenData;

    /// <summary>Shows the hero in the panel.</summary>
    public void SetData(CharInvenData _pCharInvenData) => m_pCharInvenData = _pCharInvenData;
}

using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Data;
using Client.Ui;

/// <summary>A stage cell that nothing in the game fills; kept with its least behaviour.</summary>
public class StageSlot : Component
{
    public StageStateTable? m_pSST;
    public Sprite? m_AreaMark;
    public Label? m_AreaName;
    public bool m_isClear;

    /// <summary>A null row hides the cell; a row shows its stage number.</summary>
    public void SetData(StageStateTable? _pSST)
    {
        m_pSST = _pSST;
        if (_pSST is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        OptionalWidgets.SetText(m_AreaName, _pSST.m_Floor.ToString(CultureInfo.InvariantCulture));
        SceneObject.SetActive(true);
    }

    public void ClickEnterBtn()
    {
    }
}

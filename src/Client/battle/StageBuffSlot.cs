using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>One running potion buff in the buff strip: the potion's image and the time left of its 30 minutes.</summary>
public class StageBuffSlot : Component
{
    public SceneObject? m_Root;
    public Sprite? m_BuffImageSprite;
    public Label? m_LeftTimeLabel;

    /// <summary>Shows the potion's image and the time left after <paramref name="_LeftTime"/> seconds elapsed.</summary>
    public void SetData(MaterialItemTable _MIT, int _LeftTime)
    {
        OptionalWidgets.SetSprite(m_BuffImageSprite, _MIT.m_ItemImageFileName);
        UpdateLeftTimeLabel(_LeftTime);
    }

    /// <summary>Writes "hh : mm : ss" of the 1800 s minus the elapsed seconds.</summary>
    public void UpdateLeftTimeLabel(int _LeftTime)
    {
        var left = (int)PotionBuffState.BuffSeconds - _LeftTime;
        OptionalWidgets.SetText(
            m_LeftTimeLabel,
            string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", left / 3600, left / 60 % 60, left % 60));
    }
}

using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The small panel of one hero, in the battle window or a result window; the battle window's issue completes it.</summary>
public class InGameCharStat : Component
{
    public Heron? m_pMasterHeron;
    public InGameCharStatOpenType m_OpenType;
    public Label? m_GetExpValueLabel;

    /// <summary>Binds the panel to a unit, or hides it with null.</summary>
    public void Init(Heron? _pHeron, InGameCharStatOpenType _OpenType)
    {
        m_OpenType = _OpenType;
        m_pMasterHeron = _pHeron;
        SceneObject.SetActive(_pHeron is not null);
    }

    /// <summary>Result mode: the experience gained.</summary>
    public void ShowGetExp(int _AddExpValue) =>
        OptionalWidgets.SetText(m_GetExpValueLabel, string.Format(CultureInfo.InvariantCulture, "+{0:N0}", _AddExpValue));
}

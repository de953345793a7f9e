using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Data;

/// <summary>The loading screen's tip: one tip row drawn at random, shown in its second language slot.</summary>
public class LoadTipString : Component
{
    public TipTable?[] m_TIP = [];

    /// <summary>The label that shows the tip, set on the scene.</summary>
    public Label? m_TipLabel;

    public TipTable?[] Load_TIP_CSVFile(string path) => TableResource.Load(path, TipTable.Read);

    protected override void OnFirstStart()
    {
        try
        {
            m_TIP = Load_TIP_CSVFile("GameTable/TIP");
        }
        catch (GameTableFormatException ex)
        {
            Log.Error("loading tips not loaded: " + ex.Message);
            return;
        }

        ShowRandomTip();
    }

    /// <summary>Shows one of the tips; empty slots are never drawn.</summary>
    public void ShowRandomTip()
    {
        var tips = Array.FindAll(m_TIP, t => t is not null);
        if (tips.Length == 0 || m_TipLabel is null)
        {
            return;
        }

        var tip = tips[Engine.Random.Range(0, tips.Length)]!;
        m_TipLabel.Text = string.Format("{0}", tip.m_Tip[1]);
    }
}

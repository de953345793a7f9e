using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>A lobby figure panel beside the party: a name, a figure and a talk bubble.</summary>
public abstract class LobbyCostumInfo : Component
{
    public Label? m_NameLabel;
    public Sprite? m_StarSprite;
    public InGUICharSortingController? m_InGUICharSortingController;
    public SceneObject? TalkObj;
    public Label? TalkLabel;
    public float TalkBoxShowLeftTime;
    public float m_TalkStartLeftTime;

    /// <summary>Draws the bound row again.</summary>
    public abstract void UpdateWindow();

    /// <summary>Releases the figure.</summary>
    public void CloseWindow() => LobbyFigure.Release(m_InGUICharSortingController);

    /// <summary>Schedules a line in the talk bubble, as the party cells do.</summary>
    public void SetTalk(string _Message, float _Delay) =>
        TalkBubble.Set(TalkLabel, _Message, _Delay, out m_TalkStartLeftTime, out TalkBoxShowLeftTime);

    protected void Show(string name, string modelName, bool rootMotionOff)
    {
        if (m_NameLabel is not null)
        {
            m_NameLabel.Text = name;
        }

        LobbyFigure.Build(m_InGUICharSortingController, modelName, null, rootMotionOff);
    }

    protected void HideBubble() => TalkBubble.Hide(TalkObj, ref TalkBoxShowLeftTime);

    protected override void OnFrame() =>
        TalkBubble.Step(TalkObj, Engine.Time.DeltaTime, ref m_TalkStartLeftTime, ref TalkBoxShowLeftTime);
}

/// <summary>The princess in the costume she wears.</summary>
public class LobbyPrincessCostumInfo : LobbyCostumInfo
{
    /// <summary>Princess costumes are recipes from this index on.</summary>
    public const int FirstCostumeIndex = 80;

    public MaterialMixTable? m_pDressItem;

    /// <summary>"ui_star01" for costumes 80 and 81, "ui_star02" for 82 and 83.</summary>
    public static string StarsOf(int costumeIndex) => HeroCardCell.StarSpriteName(((costumeIndex - FirstCostumeIndex) / 2) + 1);

    public void SetData(MaterialMixTable _pDressItem)
    {
        HideBubble();
        m_pDressItem = _pDressItem;
        if (m_StarSprite is not null)
        {
            m_StarSprite.SpriteName = StarsOf(_pDressItem.m_iIndex);
        }

        Show(HeroCardCell.InLanguage(_pDressItem.m_ItemName), _pDressItem.m_ItemImageFileName, rootMotionOff: false);
    }

    public override void UpdateWindow()
    {
        if (m_pDressItem is not null)
        {
            SetData(m_pDressItem);
        }
    }
}

/// <summary>The selected pet.</summary>
public class LobbyPetCostumInfo : LobbyCostumInfo
{
    public PetTable? m_pPET;

    public void SetData(PetTable _pPET)
    {
        HideBubble();
        m_pPET = _pPET;
        Show(HeroCardCell.InLanguage(_pPET.m_Name), _pPET.m_PetModelName, rootMotionOff: true);
    }

    public override void UpdateWindow()
    {
        if (m_pPET is not null)
        {
            SetData(m_pPET);
        }
    }
}

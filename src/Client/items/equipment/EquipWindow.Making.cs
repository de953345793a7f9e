using System.Collections;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>The making request that every equipment and costume making sends, and its reply.</summary>
public partial class EquipWindow
{
    public const string MakingCommand = "makingitem";
    private const int MadeEquipmentAchievement = 21;
    private const int MadeCostumeAchievement = 22;

    /// <summary>The request for one recipe; the caller starts the routine on its own object after its gold check.</summary>
    /// <remarks>
    /// The recipe is taken when the request is posted, not when it starts waiting: a second making queued behind
    /// one in flight must not book the first reply against its own recipe.
    /// </remarks>
    public IEnumerator REQ_MakingItem(MaterialMixTable _pMIX, int _MakingCnt) =>
        RequestRoad.Run(RequestLayer.Main, MakingCommand, () =>
        {
            pCurMakingItemMIX = _pMIX;
            return RequestRoad.Create(MakingCommand).Add("MIXIndex", _pMIX.m_iIndex).Add("MakingCnt", _MakingCnt);
        }, RequestPolicy.Waiting);

    /// <summary>
    /// Reply of "makingitem": the gold total, the owned string and the costume in use. The reply is read whole
    /// first, so a row that does not parse changes nothing; the making counts for its achievement only once made.
    /// </summary>
    public string RES_MakingItem(string _Result, string _text)
    {
        if (_Result == "0")
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, string.Empty);
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Gold: r.Long(i, 1), Owned: r[i, 2], Pavrodel: r.Int(i, 3)));
        var made = pCurMakingItemMIX;
        foreach (var (gold, owned, pavrodel) in rows)
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
            if (Main.m_CharacterManager is { } characters)
            {
                characters.m_CurPavrodelCostumIndex = pavrodel;
            }

            ProcessingItemCnts();
            Main.m_BattleManager?.SetArtifactState(true, 0, owned);
            if (Main.m_UserData is { } data)
            {
                data.m_EquipHaveStateServerData = owned;
            }

            if (made is not null)
            {
                Main.m_AchievementListWindow?.AddAchievementCnt(made.m_iResultType == 5 ? MadeCostumeAchievement : MadeEquipmentAchievement, 1);
                Main.m_CommonRewardWindow?.OpenEquipWindow(made.m_iIndex);
            }

            UpdateWindow();
        }

        return _Result;
    }

    /// <summary>Takes the made recipe's materials off the owned counts and marks equipment and costumes owned.</summary>
    public void ProcessingItemCnts()
    {
        if (pCurMakingItemMIX is not { } recipe)
        {
            return;
        }

        RecipeResources.Spend(recipe, 1);
        if (recipe.m_iResultType is 4 or 5)
        {
            recipe.m_isHave[0] = true;
        }
    }
}

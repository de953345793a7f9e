using System.Collections;
using Platform.Logging;
using Platform.SceneDescription;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

// Ownership of the pets: the login list, buying a kind and enchanting it. The server decides every outcome;
// the client checks only that the jewels suffice before asking.
public partial class PetWindow
{
    /// <summary>The jewels one enchant costs.</summary>
    public const int EnchantPrice = 1000;

    /// <summary>The last row in table order of that kind that is owned, or null when the kind is not owned.</summary>
    public PetTable? GetMaxLevelPet_Category(int _Category)
    {
        PetTable? owned = null;
        foreach (var row in Main.m_GameTableManager?.m_PET ?? [])
        {
            if (row is not null && row.m_Category == _Category && row.m_isUnlock == 1)
            {
                owned = row;
            }
        }

        return owned;
    }

    /// <summary>The chance in percent that the next enchant of this row succeeds; a negative figure counts as 0.</summary>
    public static int EnchantChance(PetTable row)
    {
        var figure = row.TempValue[1];
        if (figure < 0)
        {
            Log.Warning("Pet " + row.m_iIndex + ": enchant figure " + figure + " is below 0; taken as 0");
            figure = 0;
        }

        return 100 / (figure + 1);
    }

    /// <summary>
    /// The login state of the pets: entry i is the highest owned level of pet kind i (0 to 12); the empty text
    /// changes nothing.
    /// </summary>
    public void LoadPetUnlockStateString(string? _ServerStatString)
    {
        if (string.IsNullOrEmpty(_ServerStatString))
        {
            return;
        }

        const string owner = "Pet unlock state";
        var levels = ServerStateList.ReadInts(_ServerStatString, owner);
        if (levels is null)
        {
            return;
        }

        ServerStateList.CheckCovers(levels.Length, PetCategoryCount, owner);
        for (var kind = 0; kind < PetCategoryCount && kind < levels.Length; kind++)
        {
            if (levels[kind] is { } level)
            {
                SetMaxPetLevel(kind, level);
            }
        }
    }

    /// <summary>Marks owned every pet row of that kind whose level is at most the given one; 0 marks nothing.</summary>
    public void SetMaxPetLevel(int _Category, int _Level)
    {
        foreach (var row in Main.m_GameTableManager?.m_PET ?? [])
        {
            if (row is not null && row.m_Category == _Category && row.m_Level <= _Level)
            {
                row.m_isUnlock = 1;
            }
        }
    }

    /// <summary>Buys the kind on show at its level-1 price, without a question.</summary>
    [Button(11918)]
    public void ClickBuyPet()
    {
        if (m_CurShowPet is not { m_isUnlock: not 1 } row)
        {
            return;
        }

        if (!HasJewels(row.m_NeedRuby))
        {
            return;
        }

        StartRoutine(nameof(REQ_UnlockPet));
    }

    /// <summary>Raises the kind on show by one level for jewels, without a question; nothing at the table's top.</summary>
    [Button(11922)]
    public void ClickEnchantPet()
    {
        var owned = GetMaxLevelPet_Category(m_CurShowPetCategoryIndex);
        if (owned is null || Main.m_GameTableManager?.Find_PET_Table_Category(owned.m_Category, owned.m_Level + 1) is null)
        {
            return;
        }

        if (!HasJewels(EnchantPrice))
        {
            return;
        }

        StartRoutine(nameof(REQ_enchantpet));
    }

    /// <summary>Buys the kind on show when the layer is free: its kind and its level-1 price as they are then.</summary>
    public IEnumerator REQ_UnlockPet() =>
        RequestRoad.Run(RequestLayer.Main, "unlockpet", () => ShownPet("unlockpet") is { } row
            ? RequestRoad.Create("unlockpet").Add("PetCategoryIndex", row.m_Category).Add("NeedRuby", row.m_NeedRuby)
            : null, RequestPolicy.Waiting);

    /// <summary>Enchants the kind on show when the layer is free.</summary>
    public IEnumerator REQ_enchantpet() =>
        RequestRoad.Run(RequestLayer.Main, "enchantpet", () => ShownPet("enchantpet") is { } row
            ? RequestRoad.Create("enchantpet").Add("PetCategoryIndex", row.m_Category)
            : null, RequestPolicy.Waiting);

    /// <summary>Reply of "unlockpet": each row (kind, jewel total) owns the kind's first level; the window opens again.</summary>
    public string RES_UnlockPet(string _Result, string _text)
    {
        if (!Accepted(_Result))
        {
            return _Result;
        }

        var bought = ReplyReader.ReadAll(_text, (rows, i) => (rows.Int(i, 1), rows.Long(i, 2)));

        foreach (var (kind, jewels) in bought)
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            if (Main.m_GameTableManager?.Find_PET_Table_Category(kind, 1) is { } first)
            {
                first.m_isUnlock = 1;
                FloatingNotice.Post(FixedTexts.Fill(FixedTexts.PetBoughtFormat, first.m_Name[TableLanguage.Current]));
            }
        }

        OpenWindow();
        return _Result;
    }

    /// <summary>
    /// Reply of "enchantpet": each row (kind, jewel total, outcome, new level) sets the jewels either way; a
    /// success owns the new level and restarts the success effect.
    /// </summary>
    public string RES_enchantpet(string _Result, string _text)
    {
        if (!Accepted(_Result))
        {
            return _Result;
        }

        var outcomes = ReplyReader.ReadAll(_text, (rows, i) => (rows.Int(i, 1), rows.Long(i, 2), rows.Int(i, 3) == 1, rows.Int(i, 4)));

        foreach (var (kind, jewels, success, level) in outcomes)
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            if (!success)
            {
                FloatingNotice.PostText(379);
                continue;
            }

            if (m_SuccessEffectObj is { } effect)
            {
                effect.SetActive(false);
                effect.SetActive(true);
            }

            var row = Main.m_GameTableManager?.Find_PET_Table_Category(kind, level);
            if (row is not null)
            {
                row.m_isUnlock = 1;
            }

            FloatingNotice.PostText(378, row?.m_Name[TableLanguage.Current] ?? string.Empty);
        }

        UpdatePetImage();
        return _Result;
    }

    /// <summary>Whether a reply of the pet commands goes on: "1" does; "0" shows the empty notice; other codes do nothing.</summary>
    internal static bool Accepted(string result)
    {
        return ReplyReader.Succeeded(result);
    }

    private PetTable? ShownPet(string command)
    {
        if (m_CurShowPet is null)
        {
            Log.Warning("Request '" + command + "': no pet on show; nothing was sent.");
        }

        return m_CurShowPet;
    }

    private static bool HasJewels(long price)
    {
        if (Main.m_UserData?.m_JewelController.isEnoughValue(price) == true)
        {
            return true;
        }

        FloatingNotice.PostText(123);
        return false;
    }
}

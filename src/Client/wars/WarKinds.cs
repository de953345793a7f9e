namespace Client.Wars;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes;
using Client.Stage;
using Client.Ui;

/// <summary>The territory wars' battle kinds: a shared boss whose damage goes to the server once a second.</summary>
internal sealed class WarKinds : IBattleKinds
{
    /// <summary>The territory's battle window, which the clan boss shows too.</summary>
    public static readonly BattleLayout TerritoryLayout = new(BattleLayoutName.Azit, BattleRoot.Azit, PrincessSkills: true);

    public static void Register(BattleKinds kinds)
    {
        var territory = new BattleKind
        {
            Type = StageType.Azit,
            Title = _ => FixedTexts.GuildBattleTitle,
            Layout = TerritoryLayout,
            HubTab = ArenaWindowOpenType.Azit,
            HubWindow = () => Main.m_AzitMapWindow,
            ResultWindow = () => Main.m_AzitResultWindow,
            Deck = (int)DeckIndexType.Azit,
            Enter = _ => EnterTerritory(),
            End = () => Main.m_AzitInfoWindow?.REQ_endazit(),
            DamageReport = () => Main.m_AzitInfoWindow?.REQ_reportreducehp(),
            SharedBoss = (battle, boss) => battle.m_AzitBattleBoss = boss,
            ReportsAtBossSetUp = false,
            DamageDisplay = DamageDisplay.TerritoryTotal,
            AttackPassive = PassiveArrayType.AddATK_Azit,
        };
        kinds.Add(territory);

        // The practice battle fights the territory's boss and tells the server nothing. The territory's attack
        // passive acts in the clan territory war alone.
        var shared = territory with { AttackPassive = null };
        kinds.Add(shared with
        {
            Type = StageType.TestAzit,
            Enter = _ => Main.m_AzitInfoWindow?.ClickTestAttackBtn2(),
            End = null,

            // The practice ends without a result window; the pause window's go-back leaves it.
            ResultWindow = null,
            DamageReport = null,
        });
        kinds.Add(shared with
        {
            Type = StageType.ServerBattle,
            Title = _ => FixedTexts.ServerBattleTitle,
            HubTab = ArenaWindowOpenType.ServerBattle,
            HubWindow = () => Main.m_ServerBattleMapWindow,
            ResultWindow = () => Main.m_ServerBattleResultWindow,
            Deck = (int)DeckIndexType.ServerBattle,
            Enter = _ => EnterServerBattle(),
            End = () => Main.m_ServerBattleInfoWindow?.REQ_endazit(),
            DamageReport = () => Main.m_ServerBattleInfoWindow?.REQ_reportreducehp(),
            SharedBoss = (battle, boss) => battle.m_ServerBattleBoss = boss,
            ReportsAtBossSetUp = true,
        });
        kinds.Add(shared with
        {
            Type = StageType.PrivateAzit,
            Title = _ => FixedTexts.SoloConquerTitle,
            HubTab = ArenaWindowOpenType.PrivateAzit,
            HubWindow = () => Main.m_PrivateAzitMapWindow,
            ResultWindow = () => Main.m_PrivateAzitResultWindow,
            Deck = (int)DeckIndexType.PrivateBattle,
            Enter = _ => EnterPrivateTerritory(),
            End = () => Main.m_PrivateAzitInfoWindow?.REQ_endazit(),
            DamageReport = () => Main.m_PrivateAzitInfoWindow?.REQ_reportreducehp(),
            SharedBoss = (battle, boss) => battle.m_PrivateAzitBattleBoss = boss,
            ReportsAtBossSetUp = true,
        });
        kinds.Add(shared with
        {
            Type = StageType.Server5WinBattle,
            Title = _ => FixedTexts.BingoConquerTitle,
            HubTab = ArenaWindowOpenType.Server5WinBattle,
            HubWindow = () => Main.m_Server5WinBattleMapWindow,
            ResultWindow = () => Main.m_Server5WinBattleResultWindow,

            // The five-win battle keeps its party in the deck named after the bingo board.
            Deck = (int)DeckIndexType.Bingo,
            Enter = _ => Main.m_Server5WinBattleInfoWindow?.ClickAttackBtn(),
            End = () => Main.m_Server5WinBattleInfoWindow?.REQ_endazit(),
            DamageReport = () => Main.m_Server5WinBattleInfoWindow?.REQ_reportreducehp(),
            SharedBoss = (battle, boss) => battle.m_Server5WinBattleBoss = boss,
            ReportsAtBossSetUp = true,
        });
    }

    /// <summary>The territory attack and the guild boss both need a clan and the territory info window's attack price in gold.</summary>
    public static bool HasClanAndTerritoryGold(int clan)
    {
        if (clan == -1)
        {
            FloatingNotice.PostText(169);
            return false;
        }

        if (Main.m_UserData?.m_GoldController.isEnoughValue(Main.m_AzitInfoWindow?.m_iAttackPrice ?? 0) != true)
        {
            FloatingNotice.PostText(125);
            return false;
        }

        return true;
    }

    private static void EnterTerritory()
    {
        var clan = EntryRules.Clan;
        if (HasClanAndTerritoryGold(clan) && Main.m_AzitInfoWindow is { } azit)
        {
            azit.StartRoutine(azit.REQ_startazit(azit.m_pCurAZT?.m_Index ?? -1, clan));
        }
    }

    // Only a clan registered on the player's server takes part.
    private static void EnterServerBattle()
    {
        var clan = EntryRules.Clan;
        if (clan == -1 || Main.m_ServerBattleInfoWindow?.isExistReg() != true)
        {
            FloatingNotice.PostText(318);
        }
        else if (Main.m_ServerBattleInfoWindow is { } server)
        {
            server.StartRoutine(server.REQ_startazit(server.m_pCurAZT?.m_Index ?? -1, clan));
        }
    }

    // The private territory asks for no clan.
    private static void EnterPrivateTerritory()
    {
        if (Main.m_PrivateAzitInfoWindow is { } own)
        {
            own.StartRoutine(own.REQ_startazit(own.m_pCurAZT?.m_Index ?? -1, EntryRules.Clan));
        }
    }
}

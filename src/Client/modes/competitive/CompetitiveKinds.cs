namespace Client.Modes.Competitive;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes.Competitive.Pvp;
using Client.Modes.Dungeons;
using Client.Stage;
using Client.Ui;

/// <summary>The battle kinds of the ranked and side modes: the two duels and the two damage contests.</summary>
internal sealed class CompetitiveKinds : IBattleKinds
{
    /// <summary>The duel's battle window: the two sides' root, no princess skills.</summary>
    public static readonly BattleLayout PvPLayout = new(BattleLayoutName.PvP, BattleRoot.PvP, PrincessSkills: false);

    public static readonly BattleLayout LogBridgeLayout = PvPLayout with { Name = BattleLayoutName.LogBridge };

    public static void Register(BattleKinds kinds)
    {
        var duel = new BattleKind
        {
            Type = StageType.PVP,
            Title = _ => FixedTexts.PvPTitle,
            Layout = PvPLayout,
            HubTab = ArenaWindowOpenType.PVP,
            HubWindow = () => Main.m_PvPWindow,
            ResultWindow = () => Main.m_PvPResultWindow,
            EnemyPreview = EnemyPreview.Opponent,
            Deck = (int)DeckIndexType.PvP,
            Enter = party =>
            {
                if (Main.m_PvPWindow is { } pvp && !pvp.m_FindMyID())
                {
                    pvp.ClickEnterBattle(party.m_pNewPVPCharSlot);
                }
            },
            Opening = _ => Main.m_PVPManager?.REQ_StartPVP(),
            End = () => Main.m_PVPManager?.REQ_EndPVP(),
            OpponentSpawner = DuelSpawns.PvP,
            EnemySpawner = null,
            LongerReadyWait = FirstDuelSinceStart,
            HPFactor = DuelHPFactor,
            AttackPassive = PassiveArrayType.AddATK_PvP,
            Field = BattleField.Duel,
            WinsWhenEnemiesFall = true,
            AutoSettings = 2,
        };
        kinds.Add(duel);
        kinds.Add(duel with
        {
            Type = StageType.LogBridge,
            Title = _ => FixedTexts.LogBridgeTitle,
            Layout = LogBridgeLayout,
            HubTab = ArenaWindowOpenType.LogBridge,
            HubWindow = () => Main.m_LogbridgeWindow,
            ResultWindow = () => Main.m_LogbridgeResultWindow,

            // The log bridge binds its enemy's heroes when they arrive.
            EnemyPreview = EnemyPreview.None,
            Deck = (int)DeckIndexType.Logbridge,
            Enter = _ => Main.m_LogBridgeManager?.OpenLogBridgeStage(),
            Opening = _ => Main.m_LogBridgeManager?.REQ_startlogbridge(),
            End = () => Main.m_LogBridgeManager?.REQ_endlogbridge(),
            OpponentSpawner = DuelSpawns.LogBridge,
            AttackPassive = PassiveArrayType.AddATK_Logbridge,
        });

        var maxDps = new BattleKind
        {
            Type = StageType.MaxDPSBattle,
            Title = _ => FixedTexts.MaxDPSBattleTitle,
            Layout = DungeonKinds.RaidLayout,
            HubTab = ArenaWindowOpenType.MaxDPSBattle,
            HubWindow = () => Main.m_MaxDPSBattleWindow,
            ResultWindow = () => Main.m_MaxDPSBattleResultWindow,
            ResultHoldsPause = true,
            Deck = (int)DeckIndexType.MaxDPSBattle,
            Enter = _ => EntryRules.AskJewels(GameMessageType.EnterMaxDPSBattle, EntryRules.AttacksOf(Main.m_MaxDPSBattleWindow?.m_MaxDPSBattleBossData) * 100, 326, 327),
            End = () => Main.m_MaxDPSBattleWindow?.REQ_EndMaxDPSBattle(),
            DamageDisplay = DamageDisplay.MaxDPS,

            // The contest's boss has no owner to share it, but its HP is the server's all the same.
            ServerBossHP = true,
            TimeLimit = Stage.TimeAttackSeconds,
        };
        kinds.Add(maxDps);
        kinds.Add(maxDps with
        {
            Type = StageType.AvgDPSBattle,
            Title = _ => FixedTexts.AvgDPSBattleTitle,
            HubTab = ArenaWindowOpenType.AvgDPSBattle,
            HubWindow = () => Main.m_AvgDPSBattleWindow,
            ResultWindow = () => Main.m_AvgDPSBattleResultWindow,
            Deck = (int)DeckIndexType.AvgDPSBattle,
            Enter = _ => EntryRules.AskJewels(GameMessageType.EnterAvgDPSBattle, EntryRules.AttacksOf(Main.m_AvgDPSBattleWindow?.m_AvgDPSBattleBossData) * 100, 326, 328),
            End = () => Main.m_AvgDPSBattleWindow?.REQ_EndAvgDPSBattle(),
            DamageDisplay = DamageDisplay.AvgDPS,
        });
    }

    // The first duel or log bridge battle since the start waits a second more; the room keeps the flag.
    private static bool FirstDuelSinceStart(Stage room)
    {
        if (!room.m_PvPOnceActive)
        {
            return false;
        }

        room.m_PvPOnceActive = false;
        return true;
    }

    // A duel lasts: a monster or a knight has thirty times its full HP, every other unit a hundred times.
    private static double DuelHPFactor(CharTable row) => row.m_isMonster != 0 || row.m_ArmyType == (int)ArmyType.Knight ? 30 : 100;
}

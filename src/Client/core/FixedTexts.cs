using System.Globalization;
using System.Text;

namespace Client.Core;

/// <summary>
/// The texts the client shows as they stand instead of by message number, named by what they say. A new fixed
/// text goes here, not into the class that shows it.
/// </summary>
public static class FixedTexts
{
    /// <summary>The caption over a monster that starts its skill.</summary>
    public const string Warning = "WARNING!!";

    /// <summary>The damage number of a hit an ally guarded away entirely.</summary>
    public const string AllyGuard = "GUARD";

    /// <summary>The damage number of a hit an enemy guarded away entirely.</summary>
    public const string EnemyGuard = "Guard";

    /// <summary>The damage meter of the enemies' HP: the last second, the average and the highest second.</summary>
    public const string DPSMeter = "DPS : {0} (Avg : {1}) (Max : {2})";

    /// <summary>The damage meter of the allies' HP.</summary>
    public const string NDPSMeter = "NDPS : {0} (Avg : {1}) (Max : {2})";

    /// <summary>The back key's quit question.</summary>
    public const string QuitTheGame = "Quit the game ?";

    /// <summary>The message box's own quit question (Korean: "Do you want to end the game?").</summary>
    public const string EndTheGameKorean = "게임을 종료하시겠습니까? ";

    /// <summary>The language window's question after a change of language.</summary>
    public const string AppliesWhenRestarting = "Applies when restarting. Restart?";

    /// <summary>The backdrop's line while the login request is in flight.</summary>
    public const string LoggingIn = "Login...";

    /// <summary>Shown, with a box that quits, when the tables of a logged-in player do not load.</summary>
    public const string GameDataNotLoaded = "The game data could not be loaded. Please reinstall the game.";

    /// <summary>The game-services sign-in failed.</summary>
    public const string PlayServiceFail = "GooglePlayService Fail";

    /// <summary>The player signed out of the game services.</summary>
    public const string PlayServiceLogout = "GooglePlayService Logout. Please Restart";

    /// <summary>The elite clear reward was granted (Korean: "gift box resets +1").</summary>
    public const string EliteClearRewardGiven = "선물함 초기화 횟수가 +1 되었습니다.";

    /// <summary>The elite clear reward before every stage of the difficulty is cleared (Korean: "clear the whole map first").</summary>
    public const string EliteClearNeedsAllStages = "현재맵을 모두 클리어 하셔야 합니다.";

    /// <summary>The elite clear reward was taken already (Korean: "already received").</summary>
    public const string EliteClearRewardTaken = "이미 받았습니다.";

    /// <summary>The elite boss retry after the day's ten entries (Korean: "ten a day").</summary>
    public const string EliteBossDailyLimit = " 하루 10회 제한입니다.";

    /// <summary>The mixing table has a row the client cannot use.</summary>
    public const string MixTableError = "MIX table error";

    /// <summary>Before the device id on the device login window.</summary>
    public const string UdidPrefix = "UDID : ";

    /// <summary>The options' security code line; {0} is the code.</summary>
    public const string UdidCode = "UDID : {0}";

    /// <summary>An elite boss stage's name: {0} the difficulty word, {1} the area (Korean "elite boss").</summary>
    public const string EliteBossStageName = "[{0}] {1}-정예보스";

    /// <summary>An elite stage's name: {0} the difficulty word, {1} the area, {2} the stage number (Korean "elite").</summary>
    public const string EliteStageName = "[{0}] {1}-{2} 정예";

    /// <summary>A pet kind was bought; {0} is its name (Korean "bought the pet").</summary>
    public const string PetBought = "{0} 펫 을 구입하였습니다.";

    /// <summary>Runes were fed to the pets; {0} is the experience gained (Korean "pet experience rose by").</summary>
    public const string PetExpGained = "펫 경험치가 {0:F2} 올랐습니다.";

    /// <summary>The princess skill upgrade was refused.</summary>
    public const string UpgradeFailed = "fail";

    /// <summary>The princess skill is at its highest level.</summary>
    public const string UpgradeMaxLevel = "max level";

    /// <summary>The server found too little gold for the princess skill upgrade.</summary>
    public const string UpgradeNotEnoughGold = "not enough gold";
    /// <summary>An area's title in the elite copy: {0} the short difficulty word, {1} the area (Korean "elite").</summary>
    public const string EliteAreaName = "[{0}] {1}-정예";

    public static readonly CompositeFormat EliteAreaNameFormat = CompositeFormat.Parse(EliteAreaName);

    /// <summary>The ruby dungeon entry without its three medals (Korean "not enough medals").</summary>
    public const string NotEnoughMedals = "메달이 부족합니다.";

    /// <summary>The sixth elite dungeon reset of a day (Korean "five a day").</summary>
    public const string EliteResetDailyLimit = "하루 5회 제한입니다.";

    /// <summary>The elite dungeon reset question (Korean "reset the elite dungeon?").</summary>
    public const string EliteResetQuestion = "정예던전을 초기화 하시겠습니까?";

    /// <summary>The party window's element label: {0} the damage given, {1} the damage taken (Korean).</summary>
    public const string ElementMultiples = "주는 데미지 x{0:F1}\n받는 데미지 x{1:F1}";

    /// <summary>The elite boss enter button: {0} today's entries, {1} the day's limit.</summary>
    public const string EliteStartCount = "Start ({0}/{1})";

    /// <summary>The elite reset button: {0} today's resets, {1} the day's limit.</summary>
    public const string EliteResetCount = "Reset ({0}/{1})";

    /// <summary>The pause window's retry of an elite stage after ten entries today (with its leading space).</summary>
    public const string EliteDailyLimit = " 하루 10회 제한입니다.";

    /// <summary>Battle titles of the stage intro, by battle kind.</summary>
    public const string RaidTitle = "Raid";
    public const string PvPTitle = "PvP";
    public const string GuildBattleTitle = "Guild Battle";
    public const string LogBridgeTitle = "LogBridge";
    public const string InfinityDungeonTitle = "InfinityDungeon";
    public const string DayDungeonTitle = "DayDungeon";
    public const string ServerBattleTitle = "ServerBattle";
    public const string SoloConquerTitle = "Solo Conquer";
    public const string BingoConquerTitle = "Bingo Conquer";
    public const string TestTowerTitle = "Tower of Traials";
    public const string RubyDungeonTitle = "RubyDungeon";
    public const string MaxDPSBattleTitle = "MaxDPSBattle";
    public const string AvgDPSBattleTitle = "AvgDPSBattle";
    public const string WorldBossTitle = "WorldBoss";

    public static readonly CompositeFormat EliteBossStageNameFormat = CompositeFormat.Parse(EliteBossStageName);

    public static readonly CompositeFormat EliteStageNameFormat = CompositeFormat.Parse(EliteStageName);

    /// <summary>Only heroes of default grade 7 have pieces that drop in a stage.</summary>
    public const string OnlySevenGradePieces = "7성만 조각이 나옵니다.";

    /// <summary>The elite campaign opens once every normal stage is cleared.</summary>
    public const string ClearNormalFirst = "일반 던전을 올 클리어 하셔야 입장 가능합니다.";

    /// <summary>{0}: the name of the stage, not reached yet, that drops the pieces.</summary>
    public const string PiecesInUnreachedStage = "케릭터조각이 진행하지 않은 [22ff22]`{0}`[-]에 존재합니다.";

    /// <summary>Fewer than 80 pieces: no hero can be made from them.</summary>
    public const string NotEnoughPieces = "조각이 부족합니다.!";

    /// <summary>{0}: the jewels that pay a passive re-roll when the pieces are short.</summary>
    public const string ResetPassiveWithJewels = "조각이 부족합니다. 루비 {0}개로 리셋하시겠습니까?";

    /// <summary>{0}: the hero's name.</summary>
    public const string ResetPassiveQuestion = "{0} 의 패시브를 초기화 하시겠습니까?";

    public static readonly CompositeFormat ElementMultiplesFormat = CompositeFormat.Parse(ElementMultiples);

    public static readonly CompositeFormat EliteStartCountFormat = CompositeFormat.Parse(EliteStartCount);

    public static readonly CompositeFormat EliteResetCountFormat = CompositeFormat.Parse(EliteResetCount);

    public static readonly CompositeFormat PetBoughtFormat = CompositeFormat.Parse(PetBought);

    public static readonly CompositeFormat PetExpGainedFormat = CompositeFormat.Parse(PetExpGained);

    /// <summary>The kriptonite mine's collect with nothing mined (Korean: "There is no kriptonite to collect.").</summary>
    public const string NoKriptoniteToCollect = "수거할 크립토 나이트가 없습니다.";

    /// <summary>The card game's bet that is not a whole number of gold from 1 up.</summary>
    public const string BetNotANumber = "Enter the bet as a whole number of gold, 1 or more.";

    /// <summary>The server chat's refused ban (Korean: "Only possible once.").</summary>
    public const string OnlyOnce = "한번만 가능합니다.";

    /// <summary>A fixed text with its value filled in, written the same in every culture.</summary>
    public static string Fill<T>(CompositeFormat format, T value) => string.Format(CultureInfo.InvariantCulture, format, value);
}

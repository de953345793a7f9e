namespace Client.Core;

/// <summary>The twelve on/off options; the value is the option's line and its entry in the file "Option".</summary>
public enum OptionTypeIndex
{
    BGM = 0,
    SoundFx = 1,
    ShowNormalDamage = 2,
    BattleEffect = 3,
    GoogleLogin = 4,
    HideHomeBtn = 5,
    NOReplayTalk = 6,
    RealTimeChat = 7,
    LowCPU = 8,
    ShowCriDamage = 9,
    AutoLock5Grade = 10,
    ChatColor = 11,
}

namespace Client.Stage;

/// <summary>Level rules of the campaign's two copies.</summary>
public static class CampaignLevels
{
    /// <summary>A level in the elite copy: L + trunc(L × 1.9) + the elite extra level, the product in double precision.</summary>
    public static int Elite(int level) => level + (int)(level * 1.9) + (Main.m_BattleManager?.m_EleteDungeonAddLevel ?? 0);
}

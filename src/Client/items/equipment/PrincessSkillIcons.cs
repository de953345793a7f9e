namespace Client.Items.Equipment;

using Client.Heroes;

/// <summary>The four princess skill icons of a costume, as the costume, crafting and album windows show them.</summary>
internal static class PrincessSkillIcons
{
    /// <summary>Icon j shows skill j when the list names one (not -1), filled when its row exists; the others are hidden.</summary>
    public static void Fill(PrincessSkillIconInDressRoom?[] icons, int[] skills)
    {
        for (var j = 0; j < icons.Length; j++)
        {
            var named = j < skills.Length && skills[j] != -1;
            if (named && Main.m_GameTableManager?.Find_PST_Table(skills[j]) is { } row)
            {
                icons[j]?.SetData(row);
            }

            icons[j]?.SceneObject.SetActive(named);
        }
    }
}

namespace DevServer.Game.Items;

/// <summary>
/// Making equipment and costumes and wearing costumes. What may be made, its materials and its gold come from the
/// server's own recipe rows and records; anything it cannot verify answers "0" and changes nothing.
/// </summary>
internal sealed class EquipmentCommands(SampleTables tables)
{
    private const int PrincessCostume = 5;
    private const int PavrodelCostume = 6;

    /// <summary>"makingitem": the gold total, the owned list and the Pavrodel costume in use.</summary>
    public CommandReply MakingItem(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("MIXIndex", out var index) || !r.TryInt("MakingCnt", out var count) || count != 1
            || tables.RecipeOf(index) is not { IsEquipment: true } recipe || !IsNextLevel(a, recipe)
            || a.Gold < recipe.Gold || !HasMaterials(a, recipe))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        for (var n = 0; n < recipe.NeedItems.Length; n++)
        {
            a.MaterialCounts[tables.MaterialOfIndex(recipe.NeedItems[n])!.Slot] -= recipe.NeedCounts[n];
        }

        a.Gold -= recipe.Gold;
        a.RecipeOwned[recipe.Slot] = true;
        if (recipe.ResultType == PavrodelCostume)
        {
            a.PavrodelCostume = recipe.Index;
        }

        return CommandReply.Ok(MakingRow(a.UserId, a.Gold, a.RecipeOwnedText, a.PavrodelCostume));
    }

    /// <summary>"changeprincesscostum": the costume worn; it must be a princess costume the player owns.</summary>
    public CommandReply ChangePrincessCostum(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("PrincessCostumIndex", out var index) || tables.RecipeOf(index) is not { ResultType: PrincessCostume } costume
            || costume.Level > HighestOwned(a, costume))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.PrincessCostume = costume.Index;
        return CommandReply.Ok(CostumeRow(a.UserId, a.PrincessCostume));
    }

    // Level 0 of a line with nothing owned, or the level after the highest owned.
    private bool IsNextLevel(Account a, RecipeRow recipe) => recipe.Level == HighestOwned(a, recipe) + 1;

    private int HighestOwned(Account a, RecipeRow of) =>
        tables.Recipes.Where(r => r.ResultType == of.ResultType && r.Line == of.Line && a.RecipeOwned[r.Slot]).Select(r => r.Level).DefaultIfEmpty(-1).Max();

    private bool HasMaterials(Account a, RecipeRow recipe)
    {
        if (recipe.NeedItems.Length != recipe.NeedCounts.Length)
        {
            return false;
        }

        for (var n = 0; n < recipe.NeedItems.Length; n++)
        {
            if (tables.MaterialOfIndex(recipe.NeedItems[n]) is not { } item || recipe.NeedCounts[n] < 1 || a.MaterialCounts[item.Slot] < recipe.NeedCounts[n])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A making's row: the gold held, the owned list and the Pavrodel costume in use.</summary>
    internal static string MakingRow(string userId, long gold, string owned, int costume) =>
        ReplyText.Row(userId, ReplyText.Num(gold), owned, ReplyText.Num(costume));

    /// <summary>The costume worn.</summary>
    internal static string CostumeRow(string userId, int costume) => ReplyText.Row(userId, ReplyText.Num(costume));
}

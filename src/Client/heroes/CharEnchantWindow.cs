using System.Collections;

namespace Client;

/// <summary>The level-up of a hero.</summary>
public class CharEnchantWindow : HeroUpgradeWindow
{
    protected override int MainPanelID => 2900;

    /// <summary>Levels a hero with black feathers: posts "enchantcharblackfeather" and ends once its reply is handled.</summary>
    public IEnumerator REQ_EnchantCharBlackFeather(int _UniqueIndex, int _NeedBlackFeatherCnt) =>
        RequestRoad.Run(RequestRoad.Create("enchantcharblackfeather")
            .Add("TargetCharUniqueIndex", _UniqueIndex)
            .Add("NeedBlackFeatherCnt", _NeedBlackFeatherCnt), RequestPolicy.OneShot);
}

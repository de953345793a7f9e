using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Clan;
using Client.Data;
using Client.Social.Rewards;

/// <summary>Row icons that take their sprite's own pixel size when drawn: the guild shop's goods, the mail row, the quest row.</summary>
[Collection("Client")]
public sealed class RowIconSizeTests : IDisposable
{
    private readonly RegistryScene _s = new();
    private readonly SpriteAtlas _atlas = new("Rows", ["potion_icon", "ui_mail_icon4", "loby_icon_coin", "quest_icon"]);

    public RowIconSizeTests()
    {
        _atlas.SetPixelSize("potion_icon", 70, 64);
        _atlas.SetPixelSize("ui_mail_icon4", 40, 36);
        _atlas.SetPixelSize("loby_icon_coin", 30, 28);
        _atlas.SetPixelSize("quest_icon", 52, 50);
        _s.Engine.Ui.RegisterAtlas(_atlas);
    }

    public void Dispose() => _s.Dispose();

    public static TheoryData<string> Rows => ["guild shop", "mail", "quest"];

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_row_icons_take_their_sprites_pixel_size(string row)
    {
        var sizes = row switch
        {
            "guild shop" => GuildShop(),
            "mail" => Mail(),
            _ => Quest(),
        };

        foreach (var (sprite, name) in sizes)
        {
            Assert.Equal((name, _atlas.PixelSize(name)!.Value), (sprite.SpriteName, (sprite.Width, sprite.Height)));
        }
    }

    private (Sprite, string)[] GuildShop()
    {
        var slot = _s.Add<BuyGuildSlot>();
        slot.m_ItemImageSprite = Icon();
        slot.SetData(new GuildShopTable { ShopImageName = "potion_icon", itemname = ["a", "b", "c", "d"] });
        return [(slot.m_ItemImageSprite, "potion_icon")];
    }

    private (Sprite, string)[] Mail()
    {
        var slot = _s.Add<MailBoxListSlot>();
        (slot.m_MailTypeSprite, slot.m_RewardTypeSprite) = (Icon(), Icon());
        slot.SetData(new MailBoxData { m_MailType = "WinPvP", m_From = "Admin" });
        return [(slot.m_MailTypeSprite, "ui_mail_icon4"), (slot.m_RewardTypeSprite, "loby_icon_coin")];
    }

    private (Sprite, string)[] Quest()
    {
        var slot = _s.Add<QuestListSlot>();
        (slot.m_QuestTypeSprite, slot.m_RewardTypeSprite) = (Icon(), Icon());
        slot.SetData(new DayQuestTable { m_iIconImageFileName = "quest_icon", m_iRewardType = 0, m_QuestName = ["a", "b", "c", "d"], m_isUse = 1 });
        return [(slot.m_QuestTypeSprite, "quest_icon"), (slot.m_RewardTypeSprite, "loby_icon_coin")];
    }

    private Sprite Icon()
    {
        var sprite = _s.Add<Sprite>();
        (sprite.Atlas, sprite.Width, sprite.Height) = ("Rows", 1, 1);
        return sprite;
    }
}

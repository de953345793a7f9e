namespace Client.Ui;

// The box's own kinds: leaving the game, the update and the community page.
internal sealed class BoxMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        var quit = new MessageKind((box, _) => box.QuitApplication());
        kinds.Add(GameMessageType.ExitGame, quit);
        kinds.Add(GameMessageType.ExitApp, quit);
        kinds.Add(GameMessageType.UpdateApp, new MessageKind((box, _) =>
        {
            box.OpenPage(MessageBoxManager.StorePageSetting);
            box.QuitApplication();
        }));
        kinds.Add(GameMessageType.GoFaceBook, new MessageKind((box, _) => box.OpenPage(MessageBoxManager.CommunityPageSetting)));

        // Asked, but Yes only closes the box.
        kinds.Add(GameMessageType.EnterRaid, new MessageKind(static (_, _) => { }));
        kinds.Add(GameMessageType.EnchantWeapon, new MessageKind(static (_, _) => { }));
    }
}

namespace Kivra.Table;

/// <summary>The table framework's screens and templates.</summary>
public static class TableTemplates
{
    public static void Register()
    {
        Templates.RegisterScreen(GameScene.TABLE_SCENE, () => new TableScene());
        Templates.RegisterScreen(GameScene.GAMEB_SCENE, () => new GameFactory());
        Templates.Register(PanelAvatarGameb.TEMPLATE_GAME4, PanelAvatarGameb.Game4);
        Templates.Register(Card.TEMPLATE, () => new Card());
        Templates.Register(ActionItem.DEFAULT_PATH, () => new ButtonActionGame());
        Templates.Register(PopupChatIngame.TEMPLATE, () => new PopupChatIngame());
        Templates.Register(PopupSetBlind.TEMPLATE, () => new PopupSetBlind());
    }
}

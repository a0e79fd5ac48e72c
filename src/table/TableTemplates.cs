/*
 * Ties each table screen and template name to a factory, so that other code can create them by
 * name alone. Register has to run before the first such lookup, for instance before
 * ActionGameGroup loads the path of an ActionItem.
 */
namespace Kivra.Table;

/// <summary>The table framework's screens and templates.</summary>
public static class TableTemplates
{
    public static void Register()
    {
        Templates.RegisterScreen(GameScene.TABLE_SCENE, () => new TableScene());
        Templates.RegisterScreen(GameScene.GAMEB_SCENE, () => new GameFactory());
        Templates.Register(PanelAvatarGameb.TEMPLATE_GAME4, PanelAvatarGameb.Game4);
        Templates.Register(PanelAvatarPoker5.TEMPLATE_POKER5, PanelAvatarPoker5.Poker5);
        Templates.Register(Card.TEMPLATE, () => new Card());
        // ActionItem falls back to this path when a game names none.
        Templates.Register(ActionItem.DEFAULT_PATH, () => new ButtonActionGame());
        Templates.Register(PopupChatIngame.TEMPLATE, () => new PopupChatIngame());
        Templates.Register(PopupSetBlind.TEMPLATE, () => new PopupSetBlind());
        Templates.Register(PopupSelectCard.TEMPLATE, () => new PopupSelectCard());
        // AddActionGroup looks for a ButtonActionGame on the loaded node, which this one satisfies
        // by deriving from it.
        Templates.Register(ActionItem.CHECK_PATH, () => new ButtonActionGameCheck());
        Templates.Register(GamebChip.TEMPLATE, () => new GamebChip());
        Templates.Register(PotView.TEMPLATE, () => new PotView());
        Templates.Register(BoardPotBlind.TEMPLATE, () => new BoardPotBlind());
        Templates.Register(BoardPointView.TEMPLATE, () => new BoardPointView());
    }
}

/*
 * Connects the overlay games to the rest of the program through two tables. Games pairs a game's
 * code with the Show method that opens its window, and Register gives Templates a factory for
 * those windows and for their history, guide and ranking popups. A window is asked for by its
 * TEMPLATE key, as PopupMNBC.Show does, so Register has to run before the first one is opened.
 */
using Kivra.Slots;

namespace Kivra.MiniGames;

/// <summary>The overlay games' launcher and windows.</summary>
public static class MiniGamesTemplates
{
    /// <summary>The overlay games' rows of the table of games.</summary>
    public static IEnumerable<GameEntry> Games() =>
    [
        new(Constants.CODE_MINIPOKER) { OpenOverlay = PopupMNPoker.Show },
        new(Constants.CODE_TAIXIUSV) { OpenOverlay = PopupMNTX.Show },
        new(Constants.CODE_BAUCUASV) { OpenOverlay = PopupMNBC.Show },
        new(Constants.CODE_MINISLOT33) { OpenOverlay = PopupMNSMClub33.Show },
        new(Constants.CODE_MINISLOT_PUZZLE_33) { OpenOverlay = PopupMNSMPuzzle.Show },
    ];

    public static void Register()
    {
        // The factories are lambdas, so no window is built here; one comes into being when its
        // factory is called.
        Templates.Register(MinigamePort.TEMPLATE, () => new MinigamePort());
        Templates.Register(PopupMNPoker.TEMPLATE, () => new PopupMNPoker());
        Templates.Register(PopupMNPKHistory.TEMPLATE, () => new PopupMNPKHistory());
        Templates.Register(PopupMNTX.TEMPLATE, () => new PopupMNTX());
        Templates.Register(MNTXDotHistory.TEMPLATE, () => new MNTXDotHistory());
        Templates.Register(PopupMNTXThongKe.TEMPLATE, () => new PopupMNTXThongKe());
        Templates.Register(PopupMNTXSessionHistory.TEMPLATE, () => new PopupMNTXSessionHistory());
        Templates.Register(PopupMNTXMyHistory.TEMPLATE, () => new PopupMNTXMyHistory());
        Templates.Register(PopupMNTXTopMoney.TEMPLATE, () => new PopupMNTXTopMoney());
        Templates.Register(PopupMNTXTopEvent.TEMPLATE, () => new PopupMNTXTopEvent());
        Templates.Register(PopupMNBC.TEMPLATE, () => new PopupMNBC());
        Templates.Register(PopupMNBCHistory.TEMPLATE, () => new PopupMNBCHistory());
        Templates.Register(PopupMNSMClub33.TEMPLATE, () => new PopupMNSMClub33());
        Templates.Register(PopupMNSMPuzzle.TEMPLATE, () => new PopupMNSMPuzzle());
        // The guides and the pay line picker are keyed by a shared prefix plus a name, so code
        // that opens them has to join the same two parts.
        Templates.Register(PopupSMGuide.TEMPLATE_PREFIX + PopupMNSMClub33Guide.NAME, () => new PopupMNSMClub33Guide());
        Templates.Register(PopupSMGuide.TEMPLATE_PREFIX + PopupMNSMPuzzleGuide.NAME, () => new PopupMNSMPuzzleGuide());
        Templates.Register(PopupSMSelectPayLine.TEMPLATE_PREFIX + MiniSlotOverlay.PICKER, () => new PopupSMSelectPayLine(PayLines.Mini));
    }
}

/*
 * Sends the slot machines' requests. Spins, history and top lists share one id across machines
 * and, but for SMGetTopJackpot, name no game in the body; the configuration requests have an id
 * per machine.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// The commands of the slot machines.
public sealed partial class ISocket
{
    public void SM1GetConfig() => SendProto(SM1_GETCONFIG);

    public void SM3GetConfig() => SendProto(SM3_GETCONFIG);

    public void SM4GetConfig() => SendProto(SM4_GETCONFIG);

    public void SMPuzzleGetConfig() => SendProto(SM_PUZZLE_GETCONFIG);

    /// <summary>
    /// Blind 50 with lines [1, 2, 3] gives [50, 1, 2, 3]; a null payline gives [50].
    /// </summary>
    public void SMPlay(long blind, IEnumerable<int>? payline) => SendVector(SM_PLAY, [blind, .. payline ?? []]);

    public void SMMinigamePlay(int index) => SendVector(SM_MINIGAME_PLAY, [index]);

    public void SM25LineSelectRate(int index) => SendVector(SM_25LINE_SELECT_RATE, [index]);

    public void SMPuzzlePlay(long blind) => SendVector(SM_PUZZLE_PLAY, [blind]);

    public void SMGetHistory(int page) => SendVector(SM_HISTORY, [page]);

    public void SMGetTopJackpot(int page, string gamecode) => SendVector(SM_TOP_JACKPOT, [page], [gamecode]);

    public void SMGetTopBigwin(int page) => SendVector(SM_TOP_BIGWIN, [page]);
}

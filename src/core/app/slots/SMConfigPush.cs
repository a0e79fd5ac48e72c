/*
 * Decodes pushed bytes into the configuration that GameData keeps for a slot machine or mini
 * poker. Apply picks the game by service id, and an id it does not list changes nothing. Both
 * paths take a cleared configuration from Emptied and let its own methods refill it.
 */
namespace Kivra.Core;

/// <summary>Refills a machine's configuration from the server's push.</summary>
static class SMConfigPush
{
    const int DECK_SIZE = 52, POKER_COLUMNS = 5, FIRST_POKER_BET = 8;

    public static void Apply(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case IService.MNPK_STATUS: FillMiniPoker(ISocket.Parse<CommonVectorValue>(data)); break;
            case IService.MNSM_CLUB33_STATUS: Fill(Constants.CODE_MINISLOT33, 3, Bets); break;
            case IService.MNSM_PUZZLE33_STATUS: Fill(Constants.CODE_MINISLOT_PUZZLE_33, 3, Bets, (to, it) => to.ParseRateX(it)); break;
            case IService.SM_PUZZLE_GETCONFIG: Fill(Constants.CODE_SLOTMACHINE_PUZZLE, 5, (to, it) => to.ParseSlotPuzzleData(it)); break;
            case IService.SM1_GETCONFIG: Fill(Constants.CODE_SLOTMACHINE_1, 5, Specials, Bets); break;
            case IService.SM3_GETCONFIG: Fill(Constants.CODE_SLOTMACHINE_3, 5, Specials, Bets); break;
            case IService.SM4_GETCONFIG: Fill(Constants.CODE_SLOTMACHINE_4, 5, Specials, Bets); break;
        }

        void Bets(SMConfigData config, CommonVectorValue vector) => config.ParseBet(serviceId, vector);

        static void Specials(SMConfigData config, CommonVectorValue vector) => config.ParseSpecialRuler(vector);

        // An action is known by its position alone: the pay table, the reel strips, then what the machine has of its own.
        void Fill(string gamecode, int columns, params Action<SMConfigData, CommonVectorValue>[] own)
        {
            // The order must match the push: for SM1_GETCONFIG, action 0 is the pay table, 1 the
            // strips, 2 the special rows and 3 the stakes.
            Action<SMConfigData, CommonVectorValue>[] parsers = [(to, it) => to.ParseRuler(it), (to, it) => to.ParseMatrix(columns, it), .. own];
            var actions = ISocket.Parse<ListAction>(data).aAction;
            var config = Emptied(gamecode);
            // Zip stops at the shorter side, so surplus actions are ignored and parts without an
            // action keep their reset state.
            foreach (var (action, parse) in actions.Zip(parsers))
            {
                // An action without data still uses up its position, so later ones keep their
                // parsers.
                if (action.data != null) parse(config, ISocket.Parse<CommonVectorValue>(action.data));
            }
        }
    }

    /// <summary>The reels only roll for show, so they are shuffled here; neighbours never start on the same card.</summary>
    static void FillMiniPoker(CommonVectorValue status)
    {
        var config = Emptied(Constants.CODE_MINIPOKER);
        // Takes integers 8, 9 and 10 as the three stakes; GetRange throws on a shorter list.
        config.SetBetLevels(Constants.CODE_MINIPOKER, status.lstIntValue, FIRST_POKER_BET);
        for (var column = 0; column < POKER_COLUMNS;)
        {
            var strip = Util.Shuffle(0, DECK_SIZE);
            // Column 0 has no left neighbour, so the lookup gives null and its first strip passes.
            // On a match, column stays put and the loop shuffles again.
            if (strip[0] != config.GetMatrixFromColId(column - 1)?[0]) config.SetMatrix(column++, strip);
        }
    }

    static SMConfigData Emptied(string gamecode)
    {
        var config = GameData.main.GetSMConfigDataFromCode(gamecode) ?? new SMConfigData();
        GameData.main.SetSMConfigData(gamecode, config);
        config.DoReset();
        return config;
    }
}

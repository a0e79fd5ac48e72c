/*
 * Fills the guides of four slot machines with Vietnamese texts and configured payouts. Each class
 * hands its machine code to the PopupSMGuide constructor and overrides InitData, which first lets
 * the base show page 0. Three of them then stop if the machine has no configuration, while the
 * puzzle guide writes its texts regardless. FillRows covers the ordinary pay rows; the guides for
 * machines 3 and 4 add the special symbols afterwards from lstSpecialSMRulerData, using rows that
 * pass CheckValid.
 */
namespace Kivra.Slots;

/// <summary>"slotmachine1": the pay table and the jackpot.</summary>
public sealed class PopupSM1Guide() : PopupSMGuide(Constants.CODE_SLOTMACHINE_1, AssetHandler.Slot1, [0, 1, 2, 3, 4, 5, 6, 7])
{
    protected override void InitData()
    {
        base.InitData();
        // Without a configuration the guide still opens on its first page, but neither the texts
        // nor the rows below are written.
        if (GameData.main.GetSMConfigDataFromCode(Constants.CODE_SLOTMACHINE_1) is not { } config) return;
        Write("m_TxtPay", "Chiến thắng theo bảng tỷ lệ khi có 3 biểu tượng giống nhau liên tiếp từ trái qua phải trên 1 dòng.");
        Write("m_TxtJackpot1",
            "Bạn sẽ thắng Jackpot nếu có 5 biểu tượng Jackpot trên một dòng. Biểu tượng Jackpot có thể thay thế cho các biểu tượng khác.");
        // With hideEmptyThree off, a zero payout for three is printed as "3 x0" in the highlight
        // colour. With showTwo off, the fourth text is empty and its line hidden.
        FillRows(config, GameSlotScene.GetSymbolJackpotId(Constants.CODE_SLOTMACHINE_1), hideEmptyThree: false, showTwo: false);
    }
}

/// <summary>"slotmachine3": the pay table, the scatters' free spins, the bonus symbols and the digging game.</summary>
public sealed class PopupSM3Guide() : PopupSMGuide(Constants.CODE_SLOTMACHINE_3, AssetHandler.Slot3, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9])
{
    protected override void InitData()
    {
        base.InitData();
        if (GameData.main.GetSMConfigDataFromCode(Constants.CODE_SLOTMACHINE_3) is not { } config) return;
        Write("m_TxtJackpot1", "Bạn sẽ thắng Jackpot nếu có 5 biểu tượng Jackpot trên một dòng.");
        Write("m_TxtBonus", "- Minigame sẽ được mở nếu có ít nhất 3 biểu tượng bonus trên một dòng.");
        Write("m_TxtMinigame", "- Có 30 ô đất với 3 ô chứa sách phép, 4 ô chứa rương báu, và 23 ô chứa thỏi vàng.\n"
            + "- Sách phép sẽ làm tăng phần thưởng bạn nhận được và thêm một lượt chơi.\n"
            + "- Rương báu cho bạn cơ hội nhận được những món quà có giá trị ngẫu nhiên.");
        // The ordinary rows go first, so that for a symbol found in both lists the bonus or
        // scatter texts below replace the plain multipliers.
        FillRows(config, GameSlotScene.GetSymbolJackpotId(Constants.CODE_SLOTMACHINE_3), hideEmptyThree: true, showTwo: false);
        foreach (var row in config.lstSpecialSMRulerData.Where(row => row.CheckValid()))
        {
            // Unlike FillRows, which writes the first match, this selects all views of the symbol,
            // so a picture repeated on several pages gets the same text.
            var views = lstSMRulerScript.Where(view => view.m_Id == row.index);
            if (row.index == SMSymbolId.Bonus)
                foreach (var view in views) view.SetX("5 " + Y("x" + row.x5), "4 " + Y("x" + row.x4 + " Mini Game"), "3 " + Y("x" + row.x3 + " Mini Game"), "");
            // Bonus rows were dealt with just above and other special symbols are ignored; what
            // follows is for the scatter, whose x5, x4 and x3 are counts of free spins, not
            // multipliers.
            if (row.index != SMSymbolId.Scatter) continue;
            foreach (var view in views) view.SetX("5 " + FreeSpins(row.x5), "4 " + FreeSpins(row.x4), "3 " + FreeSpins(row.x3), "");
            // The explanation repeats the counts of the ruler: x5 = 20 gives "5 Scatter - 20 Quay
            // miễn phí". Without a valid scatter row this text is not written.
            Write("m_TxtScatter", "- Bạn sẽ nhận được lượt quay miễn phí nếu có ít nhất 3 biểu tượng scatter trên một dòng.\n"
                + "       5 Scatter - " + row.x5 + " Quay miễn phí\n       4 Scatter - " + row.x4 + " Quay miễn phí\n       3 Scatter - "
                + row.x3 + " Quay miễn phí");
        }
    }
}

/// <summary>"slotmachine4": the pay table, the wild, the scatters, the bonus and the jar game with its cards.</summary>
public sealed class PopupSM4Guide() : PopupSMGuide(Constants.CODE_SLOTMACHINE_4, AssetHandler.Slot4, [1, 2, 3, 4, 5, 6, 7])
{
    protected override void InitData()
    {
        base.InitData();
        if (GameData.main.GetSMConfigDataFromCode(Constants.CODE_SLOTMACHINE_4) is not { } config) return;
        Write("m_TxtPay", "Chiến thắng khi có 3 biểu tượng giống nhau liên tục từ trái qua phải trên cùng 1 dòng.");
        Write("m_TxtJackpot1", "Bạn sẽ thắng Jackpot nếu có 5 biểu tượng Jackpot trên một dòng.");
        Write("m_TxtWild", "Biểu tượng Wild có thể thay thế cho các biểu tượng khác trừ biểu tượng Jackpot, Bonus và Scatter symbols.");
        Write("m_TxtBonus", "Minigame sẽ được mở nếu có ít nhất 3 biểu tượng bonus xuất hiện.");
        Write("m_TxtScatter", "Bạn sẽ nhận được lượt quay miễn phí nếu có ít nhất 3 biểu tượng scatter xuất hiện.");
        Write("m_TxtMinigame", "- Có 15 hũ với phần thưởng hoặc cái chết bên trong.\n"
            + "- Người chơi đập hũ để giành phần thưởng. Minigame sẽ kết thúc nếu bên trong hũ là cái chết.\n"
            + "- Sau khi minigame kết thúc, người chơi chọn một trong 3 tấm thẻ ma thuật để có cơ hội tăng phần thưởng nhận được từ minigame.");
        var jackpot = GameSlotScene.GetSymbolJackpotId(Constants.CODE_SLOTMACHINE_4);
        // FillRows calls the lambda once per row, after the row's own view is written, with the
        // same four texts, so the separate wild ruler agrees with the table.
        FillRows(config, jackpot, hideEmptyThree: true, showTwo: true, (row, texts) =>
        {
            // If the wild is itself the jackpot symbol, its ruler is left alone, since texts[0]
            // would then read JACKPOT and the jackpot ruler already shows that row.
            if (row.index == SMSymbolId.Wild && row.index != jackpot) m_RulerWild?.SetX(texts[0], texts[1], texts[2], texts[3]);
        });
        // These multipliers are fixed text: a change to the bonus payouts in the configuration
        // does not alter them.
        m_RulerBonus?.SetX("5 " + Y("x3 x4 x5"), "4 " + Y("x2 x3 x4"), "3 " + Y("x1 x2 x3"), "");
        // The first valid scatter row supplies the free spins; if there is none, the ruler keeps
        // what it had.
        if (config.lstSpecialSMRulerData.Find(row => row.index == SMSymbolId.Scatter && row.CheckValid()) is { } scatter)
            m_RulerScatter?.SetX("5 " + FreeSpins(scatter.x5), "4 " + FreeSpins(scatter.x4), "3 " + FreeSpins(scatter.x3), "");
    }
}

/// <summary>"slotmachinepuzzle": its pages are fixed, only the pay table comes from the configuration.</summary>
public sealed class PopupSMPuzzleGuide() : PopupSMGuide(Constants.CODE_SLOTMACHINE_PUZZLE, AssetHandler.SlotPuzzle, [1, 2, 3, 4, 5, 6, 7])
{
    protected override void InitData()
    {
        base.InitData();
        Write("m_TxtPay", "Chiến thắng khi có 3 biểu tượng giống nhau liên tục từ trái qua phải trên cùng 1 dòng. Các viên đá thắng sẽ vỡ, "
            + "những viên phía trên rơi xuống và có thể tạo thành chuỗi thắng mới.");
        Write("m_TxtJackpot1", "Mỗi chuỗi thắng liên tiếp nâng hệ số thưởng lên một bậc: X1, X2, X3 rồi X5.");
        Write("m_TxtWild", "Biểu tượng Wild có thể thay thế cho các biểu tượng khác trừ biểu tượng Scatter.");
        Write("m_TxtScatter", "Bạn sẽ nhận được lượt quay miễn phí nếu có ít nhất 3 biểu tượng scatter xuất hiện. "
            + "Trong lượt quay miễn phí, hệ số thưởng được nhân thêm.");
        Write("m_TxtMinigame", "- Mỗi lượt quay chơi đủ 20 dòng.\n- Chế độ chơi thử không tốn tiền và không thay đổi số dư.");
        // Passing -1 as the jackpot means that no symbol numbered from 0 up matches it, so five of
        // a kind shows its multiplier and the jackpot ruler is not written.
        if (GameData.main.GetSMConfigDataFromCode(Constants.CODE_SLOTMACHINE_PUZZLE) is { } config)
            FillRows(config, jackpot: -1, hideEmptyThree: true, showTwo: false);
    }
}

/*
 * Collects a receiver, an amount and a note, and sends them as one transfer request. Find asks the
 * server for an account, and its answer reaches ShowReceiver through ProcessSocketData, which
 * fills both id fields and the card on the left. Typing an amount runs ShowAmount, which keeps the
 * parsed number in the amount property and redraws the fee and the sum to arrive. Send reads that
 * property, not the field, so the preview and the request use the same number.
 */
using System.Globalization;

namespace Kivra.Services;

/// <summary>Sends Kvo to another account, found by its id, with a preview of the fee and of what arrives.</summary>
public sealed class ShopPanelTransfersBoxTransfers() : ShopPanelBox(ShopConfig.TypeBox.Transfers, "Chuyển Kvo")
{
    const float FieldWidth = 400;
    const string NO_NAME = "Tài khoản", NO_ID = "ID:...";

    IAvatar m_Avatar = null!;
    Label m_TxtName = null!, m_TxtId = null!, m_TxtFee = null!, m_TxtReceive = null!;
    TextField m_InputAccountId = null!, m_InputAccountIdRe = null!, m_InputCoinAmount = null!, m_InputMsg = null!;

    /// <summary>
    /// Set only by ShowAmount; 0 stands for an empty or unreadable entry, which DoClickSend
    /// refuses.
    /// </summary>
    public long amount { get; private set; }

    /// <summary>The percentage of the amount that reaches the receiver, as the server last said.</summary>
    static long Rate => GameData.main.moreConfig.transactionRate;

    /// <summary>What the receiver gets, exactly: the amount at the rate, in hundredths.</summary>
    public static decimal Received(long amount, long rate) => amount * (decimal)rate / 100m;

    /// <summary>
    /// Returns the form to its empty state; the explicit ShowAmount call sets the amount to 0, so
    /// an earlier sum cannot be sent.
    /// </summary>
    public override void DoReset()
    {
        m_InputAccountId.Text = m_InputAccountIdRe.Text = m_InputCoinAmount.Text = m_InputMsg.Text = "";
        ForgetReceiver();
        ShowAmount("");
    }

    /// <summary>
    /// Only an empty id is stopped here; whether it consists of digits is checked on sending.
    /// </summary>
    public void DoClickFind()
    {
        var id = m_InputAccountId.Text.Trim();
        if (id.Length == 0)
        {
            Toast.Show("Hãy cung cấp ID của tài khoản nhận");
            return;
        }
        Session.GetListUser(id);
    }

    public void DoClickSend()
    {
        var (id, idAgain, message) = (m_InputAccountId.Text.Trim(), m_InputAccountIdRe.Text.Trim(), m_InputMsg.Text.Trim());
        // The first failed check gives the message, and null means that all passed.
        // NumberStyles.None takes digits only, so "-5" or "1 000" is no id. The two ids are
        // compared as text: "007" and "7" do not match.
        var toast = !long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var receiver) ? "Hãy cung cấp ID của tài khoản nhận"
            : idAgain != id ? "ID nhập lại không khớp"
            : amount < 1 ? "Hãy cung cấp giá trị chuyển khoản"
            : message.Length == 0 ? "Hãy cung cấp nội dung chuyển khoản"
            : null;
        if (toast != null)
        {
            Toast.Show(toast);
            return;
        }
        Session.TransferCoin(amount, receiver, message);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // Only the first user of the answer counts; an empty list gives null, which ShowReceiver
        // treats as not found.
        if (serviceId == IService.GET_LIST_USER) ShowReceiver(ISocket.Parse<ListUserResponse>(data).lstUser.FirstOrDefault());
        // The rate may have changed with the new configuration, so the preview is worked out again
        // from the text already typed.
        if (serviceId == IService.GET_MORE_CONFIG) ShowAmount(m_InputCoinAmount.Text);
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_InputCoinAmount.TextChanged += ShowAmount;
        // Build creates the fee and receive labels without text, so this first call fills them.
        ShowAmount("");
    }

    void ShowReceiver(User? user)
    {
        if (user is null)
        {
            // Emptying the repeated id makes DoClickSend refuse until it is typed again or a
            // search succeeds; the id that was searched for stays, ready to be corrected.
            m_InputAccountIdRe.Text = "";
            ForgetReceiver();
            Toast.Show("Không tìm thấy tài khoản phù hợp với tìm kiếm của bạn");
            return;
        }
        // A found account fills both fields, so the check for matching ids passes without
        // retyping.
        m_InputAccountId.Text = m_InputAccountIdRe.Text = $"{user.id}";
        m_TxtName.Text = string.IsNullOrEmpty(user.screenName) ? user.username ?? "" : user.screenName;
        m_TxtId.Text = $"ID: {user.id}";
        m_Avatar.SetData(user);
    }

    /// <summary>
    /// Resets the card only; the id fields are left to the caller.
    /// </summary>
    void ForgetReceiver()
    {
        (m_TxtName.Text, m_TxtId.Text) = (NO_NAME, NO_ID);
        m_Avatar.DoReset();
    }

    void ShowAmount(string typed)
    {
        // Signs, separators and numbers too large for a long all give 0. With a rate of 98,
        // "50000" shows a fee of 2% and 49,000 to arrive.
        amount = long.TryParse(typed.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var typedAmount) ? typedAmount : 0;
        m_TxtFee.Text = "Phí giao dịch: " + UIText.StringColor($"{100 - Rate}%", "#ff0");
        m_TxtReceive.Text = "Kvo nhận được: " + UIText.StringColor(Util.FormatKoinK(Received(amount, Rate)), "#ff0");
    }

    protected override Node Build() => Row(48,
        Theme.Well().Sized(300, ShopPanelBox.HEIGHT - 20).Holding(Column(14,
            (m_Avatar = new IAvatar()).Node,
            m_TxtName = Theme.Bold(NO_NAME, Theme.Large).Within(260).Named("ReceiverName"),
            m_TxtId = Theme.Label(NO_ID, color: Theme.Muted).Named("ReceiverId"),
            Gap(8),
            m_TxtFee = Theme.Label().Rich().Named("Fee"),
            m_TxtReceive = Theme.Label().Rich().Within(260).Named("Receive"))),
        Column(8,
            Row(12, ServiceForms.Captioned("ID tài khoản nhận", m_InputAccountId = Theme.Field("Nhập ID", FieldWidth - 132).Named("AccountId")),
                Theme.Button("Tìm", DoClickFind, 120, 50).Named("Find")).Aligned(Anchor.Bottom),
            ServiceForms.Captioned("Nhập lại ID", m_InputAccountIdRe = Theme.Field("Nhập lại ID tài khoản nhận", FieldWidth).Named("AccountIdRe")),
            ServiceForms.Captioned("Số Kvo", m_InputCoinAmount = Theme.Field("Số Kvo muốn chuyển", FieldWidth).Named("CoinAmount")),
            ServiceForms.Captioned("Nội dung", m_InputMsg = Theme.Field("Lời nhắn cho người nhận", FieldWidth, lines: 2).Named("TransferMessage")),
            Gap(2),
            Theme.MainButton("Chuyển", DoClickSend, 220))
            .With(new TabNavigation(m_InputAccountId, m_InputAccountIdRe, m_InputCoinAmount, m_InputMsg))).Named("Transfers");
}

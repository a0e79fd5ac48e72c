/*
 * Sends a gift code to the server and leaves the shop open for another.
 */
namespace Kivra.Services;

/// <summary>Top-up by a gift code, sent exactly as typed.</summary>
public sealed class ShopPanelTopupBoxGiftcode() : ShopPanelBox(ShopConfig.TypeBox.Giftcode, "Mã quà tặng")
{
    TextField m_InputGiftcode = null!;

    public override void DoReset() => m_InputGiftcode.Text = "";

    public void DoSend()
    {
        var code = m_InputGiftcode.Text;
        // Just the empty text is refused here; the code is not trimmed, so spaces are sent along.
        if (code.Length == 0)
        {
            Toast.Show("Hãy cung cấp một mã quà tặng");
            return;
        }
        Session.GetGiftcode(code);
        // Emptying the field means that a second press shows the toast instead of sending the same
        // code twice.
        m_InputGiftcode.Text = "";
    }

    protected override Node Build() => Column(22,
        new Picture("Images/Services/gift").Sized(140, 140),
        Theme.Label("Nhập mã quà tặng để nhận Kvo", Theme.Large, Theme.Muted),
        m_InputGiftcode = Theme.Field("Mã quà tặng", 460).Named("Giftcode"),
        Theme.MainButton("Nhận quà", DoSend, 220)).Named("TopupGiftcode");
}

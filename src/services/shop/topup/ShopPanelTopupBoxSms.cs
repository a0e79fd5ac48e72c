namespace Kivra.Services;

/// <summary>The SMS top-up, which needs a phone: the box only says so.</summary>
public sealed class ShopPanelTopupBoxSms() : ShopPanelBox(ShopConfig.TypeBox.Sms, "Tin nhắn SMS")
{
    protected override Node Build() => Column(22,
        new Picture("Images/Services/sms").Sized(140, 140),
        Theme.Bold("Nạp Kvo qua tin nhắn SMS", Theme.Large),
        Theme.Paragraph("Nạp bằng tin nhắn chỉ dùng được trên điện thoại. Trên máy tính, hãy nạp bằng thẻ cào, mã quà tặng hoặc gói Kvo.",
            620).Aligned(Anchor.Top)).Named("TopupSms");
}

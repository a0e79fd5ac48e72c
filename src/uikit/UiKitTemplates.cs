/*
 * Fills the Templates registry for the UI kit, pairing each template path with a lambda that makes
 * a new component. The keys are the same constants that callers such as GameEffect and
 * ChatBubbleUpDown.Create pass to Templates.Instantiate, so Register has to run before they do. A
 * new template needs its own constant and a line here.
 */
namespace Kivra.UiKit;

public static class UiKitTemplates
{
    public static void Register()
    {
        Templates.Register(NetHandler.TEMPLATE, () => new NetHandlerPrefab());
        Templates.Register(Toast.TEMPLATE, () => new ToastPrefab());
        Templates.Register(SliderMessage.TEMPLATE, () => new SliderMessagePrefab());
        Templates.Register(IndicatorDot.Path, () => new IndicatorDot());
        Templates.Register(PopupConfirm.TEMPLATE, () => new PopupConfirm());
        Templates.Register(PopupWait.TEMPLATE, () => new PopupWait());
        Templates.Register(PopupWebview.TEMPLATE, () => new PopupWebview());
        Templates.Register(PopupGameGuide.TEMPLATE, () => new PopupGameGuide());
        Templates.Register(PopupFeedback.TEMPLATE, () => new PopupFeedback());
        Templates.Register(LabelEffect.TEMPLATE, () => new LabelEffect());
        Templates.Register(KoinEffect.TEMPLATE, () => new KoinEffect());
        Templates.Register(BannerEffect.TEMPLATE, () => new BannerEffect());
        Templates.Register(SeatWordEffect.TEMPLATE, () => new SeatWordEffect());
        Templates.Register(ChatBubbleUpDown.TEMPLATE, () => new ChatBubbleUpDown());
    }
}

namespace Kivra.Screens;

partial class CellHomeEvent
{
    public const float Radius = 20;

    Button m_Button = null!;
    Picture m_ImgEvent = null!, m_BannerDefault = null!;
    PanelDownloadResource m_PanelDownloadResource = null!;

    protected override Node Build() => m_Button = new Button(DoClick).Named("Banner").Sized(PanelHomeEvent.Width, PanelHomeEvent.Height).Holding(
        m_BannerDefault = new Picture("Images/Home/banner_default").Stretched(),
        m_ImgEvent = new Picture { Fit = PictureFit.Contain }.Stretched().Hidden(),
        new Box(null, Radius).Rimmed(Theme.Gold, 3).Stretched(),
        (m_PanelDownloadResource = new PanelDownloadResource()).Node.Hidden());
}

/*
 * Builds a bare cell with one picture, which an overriding Build must assign too.
 */
namespace Kivra.Slots;

partial class SMSymbol
{
    protected Picture m_ImgSymbol = null!;

    protected override Node Build() => Group(m_ImgSymbol = new Picture { Fit = PictureFit.Contain }.Stretched(6)).Sized(150, 150);
}

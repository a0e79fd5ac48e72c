using Kivra.Slots;

namespace Kivra.MiniGames;

/// <summary>The mini poker reels' skin: a symbol is a playing card, ace to king in spades, clubs, hearts and diamonds.</summary>
public sealed class MNPKCardSymbol : SMSymbol
{
    public override void SetSymbolSprite(int id) => ShowPicture(GetSymbolSprite(id, blur: false));

    protected override Node Build() =>
        Group(m_ImgSymbol = new Picture { Fit = PictureFit.Contain }.Stretched(3)).Sized(GetWidthDef(Constants.CODE_MINIPOKER), GetHeightDef(Constants.CODE_MINIPOKER));

    public override Sprite? GetSymbolSprite(int id, bool blur) => Util.LoadSpriteCard(Card.GetCardAsset(id, ""));
}

namespace Kivra.Screens;

/// <summary>The player's own avatar in the home screen's corner, smaller than a seat's.</summary>
sealed class HomeAvatar : IAvatar
{
    public const float Size = 66;

    protected override Node Build() => m_Rect = Face(Size);
}

namespace Kivra.Slots;

/// <summary>The slot screens' flying amounts.</summary>
public static class SMEffects
{
    /// <summary>The won amount rises from below the reels, stays a moment and fades away.</summary>
    public static void FlyMoney(Node layer, long money, float duration, float lifeTime, float fromY = -100, float toY = 0)
    {
        if (money <= 0) return;
        SoundHandler.main.PlaySFX("win");
        var label = layer.Add(Theme.MoneyLabel("+" + Util.FormatKoinK(money), 56).Outlined(Theme.Ink, 4).At(0, fromY));
        label.Gradient = Theme.Gold;
        Tween.Sequence(label, label.MoveToY(toY, duration).Eased(Ease.OutBack), Tween.Pause(lifeTime), label.FadeTo(0, 0.5f))
            .OnComplete(label.Destroy);
    }

    /// <summary>A step's win swells in over the reels and fades.</summary>
    public static void ScaleLabel(Node layer, string text, float size, Vector2 at, float scaleTime, float fade, float life)
    {
        var label = layer.Add(Theme.MoneyLabel(text, size).Outlined(Theme.Ink, 4).At(at).Scaled(0));
        label.Gradient = Theme.Gold;
        Tween.Sequence(label, label.ScaleTo(1, scaleTime).Eased(Ease.OutBack), Tween.Pause(life), label.FadeTo(0, fade)).OnComplete(label.Destroy);
    }
}

namespace Kivra.Core.Tests;

public sealed class SoundsAheadTests
{
    [Fact]
    public void Once_home_shows_every_effect_is_made_on_another_thread_before_any_game_plays_it()
    {
        using var client = PracticeClient.AtHome();
        var player = SoundHandler.main.editor!;
        Assert.True(SpinWait.SpinUntil(() => player.EffectsMade.IsCompleted, TimeSpan.FromMinutes(1)), "The effects were not made.");

        // The effects of a slot machine's jackpot, a thirteen-card deal and the dice, which nothing at home plays.
        Assert.Superset(new HashSet<string> { "jackpot", "deal_13", "shake", "bonus" }, SoundBank.Effects.ToHashSet());
        Assert.All(SoundBank.Effects, name => Assert.True(SoundBank.IsMade(name), name));
        Assert.Empty(player.Playing);
    }
}

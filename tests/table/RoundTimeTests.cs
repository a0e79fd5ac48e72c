/*
 * Checks RoundTime, which drains a ring picture over a turn and changes its colour on the way. Set
 * gives the turn's length and the seconds left, where -1 means a whole turn, and Play(true) then
 * starts it. Time passes only through the headless host's Wait and Step, so the checks on both
 * sides of a colour change are repeatable.
 */
using static Kivra.Engine.Ui;

namespace Kivra.Table.Tests;

public sealed class RoundTimeTests
{
    static readonly Color Green = new(0, 1, 0), Orange = new(1, 95f / 255, 0), Red = new(1, 0, 0);

    [Fact]
    public void A_turn_drains_the_ring_from_green_to_orange_to_red_and_hides_it_at_the_end()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (ring, timer) = Ring();
        timer.Set(30, -1);
        timer.Play(true);
        Assert.Equal((true, 1f, Green), (ring.ActiveSelf, ring.FillAmount, ring.Color));
        // Of 30 seconds, 15.1 are left here, just over half; the next wait leaves 14.8 and turns
        // the ring orange, and the one after leaves 7.3, under a quarter, which is red.
        host.Wait(14.9);
        Assert.Equal(Green, ring.Color);
        host.Wait(0.3);
        Assert.Equal(Orange, ring.Color);
        host.Wait(7.5);
        Assert.Equal(Red, ring.Color);
        host.Wait(7.5);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_resumed_turn_starts_part_drained_and_the_next_turn_runs_whole_again()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (ring, timer) = Ring();
        timer.Set(30, 12);
        timer.Play(true);
        // 12 of 30 seconds left fill 12 / 30 = 0.4 of the ring.
        Assert.Equal(0.4f, ring.FillAmount, 3);
        host.Step(2);
        Assert.Equal(Orange, ring.Color);
        host.Wait(12.1);
        Assert.False(ring.ActiveSelf);

        // Without a new Set, the length of 30 is kept but the 12 seconds left are spent, so this
        // turn runs whole.
        timer.Play(true);
        Assert.Equal((true, 1f, Green), (ring.ActiveSelf, ring.FillAmount, ring.Color));

        timer.Set(0, -1);
        timer.Play(true);
        Assert.False(ring.ActiveSelf);

        // No time left is not a full turn: the ring stays off.
        timer.Set(20, 0);
        timer.Play(true);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_new_turn_starts_green_and_full_even_after_a_red_one()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (ring, timer) = Ring();
        timer.Set(30, -1);
        timer.Play(true);
        host.Wait(25);
        Assert.Equal(Red, ring.Color);
        timer.Set(20, -1);
        timer.Play(true);
        Assert.Equal((true, 1f, Green), (ring.ActiveSelf, ring.FillAmount, ring.Color));
        // The colours follow the share of the turn, not fixed seconds: 9.9 of 20 left is under
        // half.
        host.Wait(10.1);
        Assert.Equal(Orange, ring.Color);
    }

    static (Picture Ring, RoundTime Timer) Ring()
    {
        var ring = new Picture(Sprites.Get("Images/Theme/coin"));
        var holder = Stage.Root.Add(Group(ring));
        return (ring, holder.Attach(new RoundTime(ring)));
    }
}

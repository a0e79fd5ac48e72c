/*
 * Checks how ActionGameGroup shows, hides and replaces its groups of buttons and reports their
 * taps. Each test builds its bar through the Bar helper, which registers three groups and collects
 * the reported taps in a list. The tests then switch groups, or single buttons within one, and
 * read the result from the button nodes and from what the client can see or tap. A frame is
 * stepped before the screen is looked at or tapped.
 */
namespace Kivra.Table.Tests;

/// <summary>The action bar as the Tien len table fills it: group 1 "Xếp bài", group 2 "Đánh bài", group 3 "Bỏ lượt" and "Đánh bài".</summary>
public sealed class ActionButtonTests
{
    [Fact]
    public void One_group_shows_at_a_time_and_a_tap_reports_the_action_and_leaves_the_button_as_it_was()
    {
        using var client = PracticeClient.AtHome();
        var (bar, clicks) = Bar(client);
        var group1 = bar.GetListAction(1)!;
        // Registering a group creates its buttons but shows none; SetActiveGroup does that.
        Assert.Equal(("Xếp bài", false), (group1[0].text, group1[0].Node.ActiveSelf));
        Assert.Same(bar.Node, group1[0].Node.Parent);
        Assert.Equal(Util.LoadSpriteGameb("btn_action")!.Size, group1[0].sizeDelta);

        bar.SetActiveGroup(1);
        bar.SetActiveGroup(3);
        client.Step();
        Assert.Equal(3, bar.currentGroupId);
        Assert.False(group1[0].Node.ActiveSelf);
        Assert.True(client.Sees("Bỏ lượt") && client.Sees("Đánh bài"));
        client.Tap("Đánh bài");
        Assert.Equal([1], clicks.Select(click => click.Id));
        // Groups 2 and 3 both hold an action 1 with the same text, so the node is compared to
        // prove that the tap came from group 3's button.
        Assert.Same(bar.GetAction(3, 1)!.Node, clicks[0].Button);
        Assert.True(client.CanTap("Đánh bài"));

        // Buttons hidden one by one are not brought back by showing the same group again.
        bar.SetActiveActionOnGroup([1], false, false, 3);
        bar.SetActiveGroup(3);
        Assert.False(bar.GetAction(3, 1)!.Node.ActiveSelf);
        Assert.True(bar.GetAction(3, 2)!.Node.ActiveSelf);

        // Listed buttons only, in the current group or another one, which stays what it was.
        bar.SetActiveActionOnGroup([1], true, true, -1);
        // Group 3 holds the actions 2 and 1 in that order. The third argument is true here, and
        // the unlisted button 2 goes off; with false in the call before, it stayed on.
        Assert.Equal([false, true], bar.GetListAction(3)!.Select(button => button.Node.ActiveSelf));
        Assert.Equal([1], bar.GetListActionIdNeedActiveOnGroup());
        bar.SetActiveActionOnGroup([1], true, false, 2);
        Assert.True(bar.GetAction(2, 1)!.Node.ActiveSelf);
        Assert.Equal(3, bar.currentGroupId);
        // A null list counts as an empty one: no button is left on and no id is remembered.
        bar.SetActiveActionOnGroup(null, true, true, -1);
        Assert.All(bar.GetListAction(3)!, button => Assert.False(button.Node.ActiveSelf));
        Assert.Empty(bar.GetListActionIdNeedActiveOnGroup());

        // An unregistered group hides the current one and shows nothing.
        bar.SetActiveGroup(1);
        bar.SetActiveGroup(9);
        Assert.Equal(9, bar.currentGroupId);
        Assert.False(group1[0].Node.ActiveSelf);
        bar.SetActiveGroup(1);
        Assert.True(group1[0].Node.ActiveSelf);
        // An unknown action and an unknown group both give null instead of throwing, so callers
        // have to check.
        Assert.Null(bar.GetAction(1, 99));
        Assert.Null(bar.GetAction(7, 0));
        Assert.Null(bar.GetListAction(7));
    }

    [Fact]
    public void A_group_needs_buttons_a_size_needs_both_sides_and_a_new_group_of_an_id_replaces_the_old()
    {
        using var client = PracticeClient.AtHome();
        var (bar, clicks) = Bar(client);
        // An empty or null list registers nothing, so the id stays unknown to GetListAction.
        Assert.Null(bar.AddActionGroup(5, []));
        Assert.Null(bar.AddActionGroup(5, null));
        Assert.Null(bar.GetListAction(5));

        var made = bar.AddActionGroup(6, [new ActionItem(0, "A", null, false, 120, 0), new ActionItem(1, "B", null, false, 120, 40)])!;
        var sizes = made.Select(node => node.Get<ButtonActionGame>()!.sizeDelta).ToList();
        Assert.Equal(new Vector2(120, 40), sizes[1]);
        // A has a width of 120 but a height of 0, so its width is ignored too; B gives both sides
        // and gets exactly 120 × 40.
        Assert.NotEqual(120, sizes[0].X);

        // The old buttons are fetched before the replacement, since afterwards the id leads to the
        // new ones. They stay children of the bar but are no longer shown with the group.
        var old = bar.GetListAction(1)!;
        bar.AddActionGroup(1, [new ActionItem(4, "Mới")]);
        bar.SetActiveGroup(1);
        Assert.All(old, button => Assert.False(button.Node.ActiveSelf));
        Assert.True(bar.GetAction(1, 4)!.Node.ActiveSelf);
        Assert.All(old, button => Assert.Same(bar.Node, button.Node.Parent));

        // A bar without its screen's handler takes a tap quietly.
        bar.SetOnClickCallback(null);
        client.Step();
        client.Tap("Mới");
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_check_box_button_shows_its_mark_off_each_time_it_is_shown_when_so_made()
    {
        using var client = PracticeClient.AtHome();
        var (bar, _) = Bar(client);
        var check = bar.AddActionGroup(8, [new ActionItem(7, "Call Any", path: ActionItem.CHECK_PATH)])![0].Get<ButtonActionGameCheck>()!;
        bar.SetActiveGroup(8);
        client.Step();
        check.check.TurnOn();
        // Going by way of group 1 matters: showing group 8 while it is already current would not
        // show its buttons anew.
        bar.SetActiveGroup(1);
        bar.SetActiveGroup(8);
        client.Step();
        Assert.False(check.check.isOn);

        // With the flag off, the same round trip keeps the mark.
        check.unCheckOnShow = false;
        check.check.TurnOn();
        bar.SetActiveGroup(1);
        bar.SetActiveGroup(8);
        client.Step();
        Assert.True(check.check.isOn);
    }

    /// <summary>
    /// The returned list is live: the callback adds to it at each later tap, until a test sets
    /// another callback.
    /// </summary>
    static (ActionGameGroup Bar, List<(int Id, Node Button)> Clicks) Bar(PracticeClient client)
    {
        var bar = Game.main.canvasManager.nodeUI.Add(new ActionGameGroup());
        var clicks = new List<(int, Node)>();
        bar.SetOnClickCallback((id, button) => clicks.Add((id, button)));
        bar.AddActionGroup(1, [new ActionItem(0, "Xếp bài")]);
        bar.AddActionGroup(2, [new ActionItem(1, "Đánh bài")]);
        bar.AddActionGroup(3, [new ActionItem(2, "Bỏ lượt"), new ActionItem(1, "Đánh bài")]);
        client.Step();
        return (bar, clicks);
    }
}

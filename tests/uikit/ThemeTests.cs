/*
 * Puts the themed widgets together in one popup, works them as a player would and saves a picture,
 * then checks that each built-in sprite can be turned into an image. Both tests run in a headless
 * host, which has to exist before anything is placed on the stage.
 */
using static Kivra.Engine.Ui;

namespace Kivra.UiKit.Tests;

public sealed class ThemeTests
{
    [Fact]
    public void The_widgets_work_together_in_a_popup()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (sent, slider) = (false, Theme.Slider(300));
        // Sorted before the first 16 are taken, so the saved picture shows the same icons on each
        // run.
        var icons = Sprites.Paths.Where(path => path.StartsWith("Images/Icons/")).Order().Take(16).Select(path => Theme.IconButton(Path.GetFileName(path), null, 46));
        var disabled = Theme.MainButton("Hết lượt", null);
        disabled.Interactable = false;
        // The fields and buttons are found by their captions later on, so a changed text here must
        // be changed in the steps below as well.
        Stage.Root.Holding(Theme.Backdrop(), Theme.Popup("THÔNG BÁO", (940, 660), () => { }, Column(16,
            Row(6, icons),
            Row(24, Theme.MoneyPill(Theme.MoneyLabel("999,999,999,999"), onAdd: () => { }), slider, Theme.Dropdown(240, "Mệnh giá", "10,000", "20,000")),
            Row(24, Theme.Field("Tên đăng nhập"), Theme.Field("Mật khẩu")),
            Theme.Field("Nội dung góp ý", 784, lines: 3),
            Theme.ListRow().Sized(784, 48).Holding(Theme.Label($"Chúc mừng <color={Theme.Money.ToHex()}><b>NGUYỄN ẨN</b></color> vừa <i>thắng lớn</i>").Rich()),
            Theme.Paragraph("Người chơi đánh hết bài trước sẽ thắng. Tứ quý và ba đôi thông chặt được heo; ai còn giữ heo đến cuối ván thì bị phạt.", 784),
            Row(20, Theme.Button("Bỏ lượt", null), Theme.MainButton("Đánh", () => sent = true), disabled, Theme.Link("Quên mật khẩu?", null)))));

        host.Fill("Tên đăng nhập", "Nguyễn Ẩn");
        host.Fill("Nội dung góp ý", string.Concat(Enumerable.Repeat("Trò chơi rất hay, xin thêm nhiều bàn cược nhỏ. ", 3)));
        host.Press(Key.Left, shift: true);
        host.Tap(slider);
        host.Tap("Đánh");
        // Opened last and left open, so that the list is in the picture and its "20,000" can be
        // tapped in the final check.
        host.Tap("Mệnh giá");
        host.SaveShot("theme/widgets");
        Assert.True(sent && host.CanTap("20,000"));
    }

    [Fact]
    public void Every_built_in_picture_can_be_drawn()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        // Assert.All goes through the whole list and reports the failing paths together, not just
        // the first.
        Assert.All(Sprites.Paths, path => Assert.NotEmpty(Sprites.Get(path).ShrunkTo(48).ToPng()));
    }
}

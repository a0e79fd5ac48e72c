namespace Kivra.Engine.Tests;

public sealed class BacklogTests
{
    // Each step adds the pictures a frame asks for, then takes as many as the step says: what the makers would start next. A picture
    // marked ~ is one that its screen shows after its first frame.
    [Theory]
    [InlineData("1:room,frame,gate | 2:tile,avatar | take 3", "tile avatar room")]
    [InlineData("1:room,frame | take 1 | 2:tile | 3:award | take 3", "room award tile frame")]
    [InlineData("4:a,b,c | 4:d | take 4", "a b c d")]
    [InlineData("1:~field,frame,~blur,symbol | 2:~award,tile | take 6", "tile frame symbol award field blur")]
    [InlineData("1:~field,frame | take 1 | 2:~award | take 1 | 3:tile | take 2", "frame award tile field")]
    public void The_pictures_asked_for_last_are_made_first_those_of_one_frame_in_the_order_asked_and_those_shown_later_last(string steps, string taken)
    {
        var backlog = new Backlog<string>();
        var made = new List<string>();
        foreach (var step in steps.Split(" | "))
        {
            if (step.StartsWith("take ", StringComparison.Ordinal))
            {
                for (var left = int.Parse(step[5..]); left > 0 && backlog.TryTake(out var item); left--)
                    made.Add(item);
                continue;
            }
            var (frame, items) = (long.Parse(step[..step.IndexOf(':')]), step[(step.IndexOf(':') + 1)..].Split(','));
            foreach (var item in items)
                backlog.Add(frame, item.TrimStart('~'), later: item.StartsWith('~'));
        }
        Assert.Equal(taken, string.Join(' ', made));
        // What is left is counted, and all of it is still there to take.
        var (rest, drained) = (backlog.Count, 0);
        while (backlog.TryTake(out _))
            drained++;
        Assert.Equal(rest, drained);
        Assert.Equal(0, backlog.Count);
    }
}

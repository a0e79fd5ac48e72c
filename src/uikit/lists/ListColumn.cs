namespace Kivra.UiKit;

/// <summary>A column of a <see cref="ListView{T}"/>. Its text is needed only where the list makes its own rows.</summary>
public sealed record ListColumn<T>(string Heading, float Width, Func<T, string>? Text = null, Color? Color = null)
{
    /// <summary>A colour that depends on the row, in place of <see cref="Color"/>.</summary>
    public Func<T, Color>? ColorOf { get; init; }
}

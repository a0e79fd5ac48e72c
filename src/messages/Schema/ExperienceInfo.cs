/*
 * Carries one game's level, match counts, rate and texts for a user, with Describe choosing a
 * write rule per field.
 */
namespace varn.proto;

/// <summary>A user's statistics in one game.</summary>
public sealed class ExperienceInfo : ProtoMessage
{
    public int level;
    public int looseMatch;
    public int winMatch;
    public int rate;
    public string? gameTitle;
    public string experience = "";
    public string deuceMatch = "";
    public int medal;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref level);
        field.Always(2, ref looseMatch);
        field.Always(3, ref winMatch);
        field.Always(4, ref rate);
        field.Present(5, ref gameTitle);
        // Starts as "" and is left out when empty, so a missing field reads as "", while a missing
        // gameTitle stays null.
        field.NonEmpty(6, ref experience);
        field.NonEmpty(7, ref deuceMatch);
        field.NonZero(8, ref medal);
    }
}
